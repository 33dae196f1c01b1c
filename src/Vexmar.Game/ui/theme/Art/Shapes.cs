/*
 * Paints the theme's panels, slabs, bars, ribbons and small white shapes in code with Skia. Each
 * layered painter works from back to front, so later fills cover all but the edges of earlier
 * ones; that is how shadows, ink outlines and lips arise. Sprites with fixed colours are
 * properties made once, while those that depend on a tone are methods that build theirs at each
 * call. Sprites meant to stretch go through Sliced, which passes a border on; the others are
 * painted without one.
 */
using SkiaSharp;
using static Vexmar.Game.Painting;

namespace Vexmar.Game;

/// <summary>The painted sprites that the theme's parts are made of. The white ones are meant to be tinted.</summary>
public static class Shapes
{
    /// <summary>The thickness of the ink around a shape, and of the darker lip below a slab.</summary>
    public const float Outline = 7, Lip = 13;

    /// <summary>
    /// Static initialisers run in the order written, so these stand before the sprites whose
    /// painters read them. A painter run during initialisation would otherwise find a default
    /// colour.
    /// </summary>
    static readonly Colour shine = Colour.White.Fade(0.38f), shadow = Palette.Ink.Fade(0.35f);

    /// <summary>
    /// Each radius shrinks by as much as its shape is inset, which keeps the curves parallel: 62
    /// for the ink, 54 for the rim 8 further in, 47 for the face 15 in. The ink ends at 230 and the
    /// shadow at 240, so 10 of the shadow shows below.
    /// </summary>
    public static Sprite Panel { get; } = Sliced(160, 240, new SpriteBorder(70, 70, 70, 80), canvas =>
    {
        canvas.Fill(Rounded(0, 10, 160, 240, 62), shadow);
        canvas.Fill(Rounded(0, 0, 160, 230, 62), Palette.Ink);
        canvas.Fill(Rounded(8, 8, 152, 222, 54), Colour.Hex(0x7770D0), Colour.Hex(0x4A4596));
        canvas.Fill(Rounded(15, 16, 145, 213, 47), Colour.Hex(0x423D86), Palette.Panel);
    });

    /// <summary>A hollow in a panel.</summary>
    public static Sprite Well { get; } = Sliced(100, 100, new SpriteBorder(42), canvas =>
    {
        // Shows as a pale edge 4 high below the hollow. The dark fill that follows shows 8 high at
        // the top, as if the rim cast a shade.
        canvas.Fill(Rounded(0, 4, 100, 100, 34), Colour.White.Fade(0.13f));
        canvas.Fill(Rounded(0, 0, 100, 96, 34), Colour.Hex(0x1C1A3C));
        canvas.Fill(Rounded(0, 8, 100, 96, 34), Palette.Well);
    });

    /// <summary>What a bar or a switch runs in.</summary>
    public static Sprite Track { get; } = Sliced(96, 84, new SpriteBorder(41), canvas =>
    {
        canvas.Fill(Rounded(0, 0, 96, 84, 41), Colour.Hex(0x191636));
        canvas.Fill(Rounded(7, 7, 89, 77, 34), Palette.Ink, Palette.Panel);
    });

    public static Sprite Paper { get; } = Sliced(110, 120, new SpriteBorder(46, 46, 46, 52), canvas =>
    {
        canvas.Fill(Rounded(0, 0, 110, 120, 40), Palette.Ink);
        canvas.Fill(Rounded(Outline, Outline, 110 - Outline, 120 - Outline, 33), Colour.Hex(0xE3D2B4));
        // Ends 8 above the darker paper before it, which leaves that much showing as a lip at the
        // foot.
        canvas.Fill(Rounded(Outline, Outline, 110 - Outline, 112 - Outline, 33), Palette.Paper);
    });

    /// <summary>Points down from the edge of <see cref="Paper"/>, which it overlaps by <see cref="TailOverlap"/>.</summary>
    public static Sprite Tail { get; } = Sprite.Painted(new Vector2(88, 64), canvas =>
    {
        canvas.Fill(Shape("M12 19H76L44 55Z"), Palette.Ink, swell: Outline);
        canvas.Fill(Shape("M6 12H82L44 55Z"), Colour.Hex(0xE3D2B4));
        // Starts at the very top, above the ink, which reaches up only to 19 - 7 = 12. It can so
        // cover the paper's own edge where the two overlap.
        canvas.Fill(Shape("M8 0H80V4L44 44L8 4Z"), Palette.Paper);
    });

    public static float TailOverlap => 19;

    public static Sprite Capsule { get; } =
        Sliced(108, 104, new SpriteBorder(50), canvas => canvas.Fill(Rounded(0, 0, 108, 104, 50), Colour.White));

    /// <summary>A line to go round a slab that is chosen.</summary>
    public static Sprite Frame { get; } = Sliced(130, 130, new SpriteBorder(58), canvas =>
    {
        // A clip affects only what is drawn after it, so it must come before the fill. Cutting out
        // the inside leaves a ring 13 wide with a clear middle.
        canvas.ClipPath(Rounded(13, 13, 117, 117, 37), SKClipOperation.Difference, antialias: true);
        canvas.Fill(Rounded(0, 0, 130, 130, 50), Colour.White);
    });

    /// <summary>
    /// The inset of 1 leaves room for the smoothed edge, which the sprite's border would otherwise
    /// cut.
    /// </summary>
    public static Sprite Circle { get; } =
        Sprite.Painted(new Vector2(128), canvas => canvas.Fill(Rounded(1, 1, 127, 127, 63), Colour.White));

    public static Sprite Glow { get; } =
        Sprite.Painted(new Vector2(256), canvas => canvas.FillFading(Rounded(0, 0, 256, 256, 0), new SKPoint(128, 128), 128));

    public static Sprite Rays { get; } = Sprite.Painted(new Vector2(512), canvas =>
    {
        // Twelve wedges, one every 30 degrees. Each is 72 wide at a distance of 256, or about 16
        // degrees, so gaps of about 14 degrees stay between them.
        for (var degrees = 0; degrees < 360; degrees += 30)
            canvas.Moved(256, 256, () => canvas.FillFading(Shape("M0 0L-36-256H36Z"), default, 256), degrees);
    });

    public static Sprite Sparkle { get; } =
        Sprite.Painted(new Vector2(64), canvas => canvas.Fill(Shape("M32 1Q36 28 63 32Q36 36 32 63Q28 36 1 32Q28 28 32 1Z"), Colour.White));

    public static Sprite PawPrint { get; } = Sprite.Painted(new Vector2(128), canvas => canvas.Fill(Paw(), Colour.White));

    /// <summary>A paw print on a square of side 128.</summary>
    internal static SKPath Paw() =>
        Shape(
            "M64 60C78 60 82 72 92 82C104 96 94 112 78 108Q64 104 50 108C34 112 24 96 36 82C46 72 50 60 64 60Z"
            + "M16 44A11 15-25 0 0 28 72A11 15-25 0 0 16 44ZM45 15A12 17-10 0 0 51 49A12 17-10 0 0 45 15Z"
            + "M83 15A12 17 10 0 0 77 49A12 17 10 0 0 83 15ZM112 44A11 15 25 0 0 100 72A11 15 25 0 0 112 44Z");

    internal static Sprite Slab(Tone tone, float height) =>
        Sliced(112, height, new SpriteBorder(46, 44, 46, 60), canvas =>
        {
            const float Radius = 38, Inner = Radius - Outline, Right = 112 - Outline, Drop = 6;
            // For a height of 130 the foot is 130 - 6 - 7 = 117. The bright face stops at 117 - 13
            // = 104, so 13 of the lip shows below it.
            var foot = height - Drop - Outline;
            canvas.Fill(Rounded(0, Drop, 112, height, Radius), shadow);
            canvas.Fill(Rounded(0, 0, 112, height - Drop, Radius), Palette.Ink);
            canvas.Fill(Rounded(Outline, Outline + Lip, Right, foot, Inner), tone.Lip);
            canvas.Fill(Rounded(Outline, Outline, Right, foot - Lip, Inner), tone.Top, tone.Bottom);

            // Pale tones take more shine than dark ones before it looks painted on.
            canvas.Fill(Rounded(23, 14, 89, 26, 6), shine.Fade(MathF.Min(1, tone.Top.G * tone.Top.G * 2.2f)));
        });

    internal static Sprite Bar(Tone tone) =>
        Sliced(72, 64, new SpriteBorder(30), canvas =>
        {
            canvas.Fill(Rounded(0, 0, 72, 64, 30), tone.Top, tone.Bottom);
            canvas.Fill(Rounded(17, 9, 55, 21, 6), shine);
        });

    internal static Sprite Disc(Tone tone) =>
        Sprite.Painted(new Vector2(100), canvas =>
        {
            canvas.Fill(Rounded(1, 1, 99, 99, 49), Palette.Ink);
            canvas.Fill(Rounded(8, 8, 92, 92, 42), tone.Lip);
            canvas.Fill(Rounded(9, 8, 91, 84, 41), tone.Top, tone.Bottom);
            canvas.Fill(Shape("M24 32Q32 15 50 14Q68 15 76 32Q50 16 24 32Z"), shine);
        });

    internal static Sprite Ribbon(Tone tone) =>
        Sliced(260, 170, new SpriteBorder(120, 80, 120, 80), canvas =>
        {
            // The two ends are painted first, so that the band covers their inner edges at 100 and
            // 160.
            foreach (var end in new[] { "M100 48H10L38 104L10 160H100Z", "M160 48H250L222 104L250 160H160Z" })
            {
                canvas.Fill(Shape(end), Palette.Ink, swell: Outline);
                canvas.Fill(Shape(end), tone.Bottom, tone.Lip);
            }

            // The dark folds begin at 134, under the band's ink that reaches down to 142, so no
            // gap shows where they meet.
            canvas.Fill(Shape("M62 134H100V162ZM198 134H160V162Z"), Palette.Ink);
            canvas.Fill(Rounded(54, 0, 206, 142, 24), Palette.Ink);
            canvas.Fill(Rounded(61, 20, 199, 135, 17), tone.Lip);
            canvas.Fill(Rounded(61, 7, 199, 125, 17), tone.Top, tone.Bottom);
            canvas.Fill(Rounded(74, 14, 186, 25, 6), shine);
        });

    /// <summary>
    /// The border marks the edges that keep their shape while the middle stretches, so opposite
    /// sides must fit within the size: the panel's 70 + 70 leaves 20 of its 160 to stretch.
    /// </summary>
    static Sprite Sliced(float width, float height, SpriteBorder border, Action<SKCanvas> paint) =>
        Sprite.Painted(new Vector2(width, height), paint, border);
}
