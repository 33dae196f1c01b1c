/*
 * Paints a band with a dark strip along its foot and faint scattered shapes, and holds on to the
 * band's image so that its tint can be set.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The band of colour behind the rows of one level.</summary>
public sealed class TreeOfLifeTier(Image image) : WidgetComponent
{
    public static TreeOfLifeTier Create(Colour colour)
    {
        const int Leaves = 14;
        // Remainders scatter the shapes the same way each time: i = 1 gives size 70 + 37 = 107,
        // turn 47 - 40 = 7 and offset 150 + 113 = 263.
        var leaves = Enumerable.Range(0, Leaves).Select(i =>
            Icon(i % 3 == 0 ? Shapes.Sparkle : Shapes.PawPrint, 70 + i * 37 % 50)
                .Tinted(Colour.White.Fade(0.08f))
                .Turned(i * 47 % 80 - 40)
                .At(Anchor.Bottom, (i % 2 == 0 ? -1 : 1) * (150 + i * 113 % 330), 50 + i * 95));
        var band = Solid(Colour.White, Solid(Palette.Ink.Fade(0.35f)).Height(10).At(Anchor.Bottom.FullWidth)).With(leaves);
        var tier = band.Widget.Add(new TreeOfLifeTier(band));
        tier.Initialise(colour);
        return tier;
    }

    public void Initialise(Colour colour) => image.Tint = colour;
}
