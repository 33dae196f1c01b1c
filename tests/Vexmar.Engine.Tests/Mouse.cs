/*
 * Turns gestures into pointer and keyboard events and steps the host so that the UI sees them.
 * Click is Hold followed by LetGo, which takes two frames.
 */
namespace Vexmar.Engine.Tests;

/// <summary>A player's hand, for tests of the UI. Distances are in canvas units.</summary>
public static class Mouse
{
    public static Vector2 Middle(this IWidget target)
    {
        // Layout is forced first, since the rectangle of a widget just added or changed may be out
        // of date.
        target.Widget.LayOutNow();
        return target.Widget.ScreenRect.Centre;
    }

    public static void Hover(this HeadlessHost host, IWidget target)
    {
        Pointer.MoveTo(target.Middle());
        host.Step();
    }

    public static void Hold(this HeadlessHost host, IWidget target)
    {
        Pointer.MoveTo(target.Middle());
        Pointer.Press();
        host.Step();
    }

    public static void MoveBy(this HeadlessHost host, float x, float y, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The distance is split evenly: 30 units over 3 frames moves 10 a frame, converted to
            // pixels.
            Pointer.MoveTo(Pointer.Position + new Vector2(x, y) / frames * Canvas.PixelsPerUnit);
            host.Step();
        }
    }

    public static void LetGo(this HeadlessHost host)
    {
        Pointer.Release();
        host.Step();
    }

    public static void Click(this HeadlessHost host, IWidget target)
    {
        host.Hold(target);
        host.LetGo();
    }

    public static void Strike(this HeadlessHost host, params Key[] keys)
    {
        // All keys go down before the step, so one frame sees them together.
        Array.ForEach(keys, Keyboard.Press);
        host.Step();
        Array.ForEach(keys, Keyboard.Release);
    }
}
