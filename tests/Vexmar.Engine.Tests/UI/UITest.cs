/*
 * Gives UI tests plain blocks to lay out, a canvas to show them on and a check of where they ended
 * up.
 */
namespace Vexmar.Engine.Tests;

public abstract class UITest : EngineTest
{
    protected static Image Block(float width, float height) => Widgets.Solid(Colour.White).Size(width, height);

    protected static void AssertAt(IWidget target, float x, float y, float width, float height)
    {
        // Screen pixels become canvas units, rounded to whole ones, so the window's scale does not
        // matter.
        var rect = target.Widget.ScreenRect;
        var (corner, size) = (Canvas.FromScreen(rect.Min), rect.Size / Canvas.PixelsPerUnit);
        Assert.Equal(new Rect(x, y, width, height), new Rect(Vector2.Round(corner), Vector2.Round(size)));
    }

    protected Canvas Show(params IWidget[] children)
    {
        var canvas = Widgets.RootCanvas("Test", 0, children);
        Scene.Add(canvas.Widget);
        Host.Step();
        return canvas;
    }
}
