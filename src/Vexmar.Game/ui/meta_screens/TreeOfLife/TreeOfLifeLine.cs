using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A branch between two nodes, shading from the colour of one to that of the other.</summary>
public sealed class TreeOfLifeLine(Image lower, Image upper) : WidgetComponent
{
    const float lineWidth = 38;

    static readonly Sprite fade = Sprite.Painted(
        new Vector2(16, 128), canvas => canvas.Fill(Painting.Rounded(0, 0, 16, 128, 0), Colour.White, Colour.White.Fade(0)));

    public Image Lower => lower;

    public Image Upper => upper;

    /// <summary>The points are measured from the middle of its parent's bottom edge.</summary>
    public static TreeOfLifeLine Create(Vector2 from, Vector2 to)
    {
        var (along, middle) = (to - from, (from + to) / 2);
        var upper = Picture(fade).Fill();
        upper.KeepsAspect = false;
        var lower = Solid(Colour.White, upper).Fill();
        return Solid(Palette.Ink, lower)
            .Padding(Shapes.Outline, 0)
            .Size(lineWidth, along.Length())
            .At(Anchor.Bottom, middle.X, middle.Y - along.Length() / 2)
            .Turned(float.RadiansToDegrees(MathF.Atan2(-along.X, along.Y)))
            .Widget.Add(new TreeOfLifeLine(lower, upper));
    }
}
