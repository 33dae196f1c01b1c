/*
 * Paints the wheel's pointer and its face. Face works from the centre outwards in layers: the
 * rim's discs first, then the coloured slices, then dividing lines and bulbs, each drawn upright
 * and turned into place. The order matters, as later shapes cover earlier ones.
 */
using SkiaSharp;
using static Vexmar.Game.Painting;

namespace Vexmar.Game;

/// <summary>The lucky wheel's painted parts.</summary>
static class WheelArt
{
    public const float Side = 960;

    /// <summary>
    /// With a side of 960 this gives a radius of 480 and slices that reach out to 428.
    /// </summary>
    const float Radius = Side / 2, Rim = 52, Inner = Radius - Rim;

    public static Sprite Pointer { get; } = Sprite.Painted(new Vector2(112, 140), canvas =>
    {
        var drop = Shape("M56 130L19 76A44 44 0 1 1 93 76Z");
        canvas.Fill(drop, Palette.Ink, swell: Shapes.Outline);
        canvas.Fill(drop, Colour.White, Palette.Paper);
        canvas.Fill(Circle(56, 52, 18), Tone.Danger.Bottom);
    });

    /// <summary>Each wedge is centred that many degrees anticlockwise from the top.</summary>
    public static Sprite Face((Tone Tone, float Angle)[] wedges, float slotSize) =>
        Sprite.Painted(new Vector2(Side), canvas =>
        {
            // Half a slot as a fraction of pi: 45 degrees gives 0.125 pi, or 22.5 degrees, so x is
            // about 0.38 and y 0.92. The slice spans that much to either side of the top. Its arc
            // is drawn as the short way round, so a slot must be less than 180 degrees.
            var (x, y) = float.SinCosPi(slotSize / 360);
            var slice = Shape($"M0 0L{-x * Inner} {-y * Inner}A{Inner} {Inner} 0 0 1 {x * Inner} {-y * Inner}Z");
            canvas.Fill(Circle(Radius, Radius, Radius), Palette.Ink);
            canvas.Fill(Circle(Radius, Radius, Radius - 9), Tone.Buy.Bottom);
            canvas.Fill(Circle(Radius, Radius, Inner + 8), Palette.Ink);
            foreach (var (tone, angle) in wedges)
                canvas.Moved(Radius, Radius, () => canvas.Fill(slice, tone.Top, tone.Lip), -angle);
            // A second pass, so that no slice covers a neighbour's line. Each wedge adds the line
            // on its clockwise edge, half a slot from its centre, with a bulb there and another at
            // its middle.
            foreach (var (_, angle) in wedges)
            {
                canvas.Moved(Radius, Radius, () => canvas.Fill(Rounded(-4, -Inner, 4, 0, 0), Palette.Ink), slotSize / 2 - angle);
                canvas.Moved(Radius, Radius, Bulb, slotSize / 2 - angle);
                canvas.Moved(Radius, Radius, Bulb, -angle);
            }

            // Sits in the middle of the rim: 26 - 480 puts it 454 above the centre.
            void Bulb() => canvas.Fill(Circle(0, Rim / 2 - Radius, 12), Palette.Paper);
        });

    /// <summary>
    /// A square whose corners are rounded by half its side is a circle.
    /// </summary>
    static SKPath Circle(float x, float y, float radius) => Rounded(x - radius, y - radius, x + radius, y + radius, radius);
}
