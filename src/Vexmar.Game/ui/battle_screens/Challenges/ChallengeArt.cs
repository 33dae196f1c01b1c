/*
 * Paints three landscape sprites from vector shapes and picks one for each challenge. Landscape
 * draws what they share, from back to front: frame, sky, sun, horizon, ground and a shadow on the
 * ground. The horizon is passed in as Forest, Desert or Mountain, and those place repeated shapes
 * by moving the canvas to a point and drawing around it.
 */
using SkiaSharp;
using static Vexmar.Game.Painting;

namespace Vexmar.Game;

/// <summary>The framed landscapes of the challenge modes.</summary>
public static class ChallengeArt
{
    /// <summary>
    /// Must stay above the sprites: static initializers run in the order they are written, and
    /// Landscape reads this size while the sprites are being made.
    /// </summary>
    public static Vector2 Size { get; } = new(1020, 448);

    static readonly Sprite forest = Landscape(sky: (0x7FE0D0, 0xE4FBC0), ground: (0x6FD05A, 0x35A04A), Forest);
    static readonly Sprite desert = Landscape(sky: (0xFF9A62, 0xFFE9A8), ground: (0xFFD27A, 0xEE9F45), Desert);
    static readonly Sprite mountain = Landscape(sky: (0x5A8CF0, 0xCFEBFF), ground: (0xF4FAFF, 0xB4CDF2), Mountain);

    public static Sprite Of(ChallengeLevel challenge) =>
        challenge switch
        {
            ChallengeLevel.DesertDisaster => desert,
            ChallengeLevel.MountainMania => mountain,
            _ => forest,
        };

    static Sprite Landscape((uint Top, uint Bottom) sky, (uint Top, uint Bottom) ground, Action<SKCanvas> horizon) =>
        Sprite.Painted(Size, canvas =>
        {
            var frame = Rounded(Shapes.Outline, Shapes.Outline, Size.X - Shapes.Outline, Size.Y - Shapes.Outline, 40);
            // The ink goes down before the clip is set, as its swell reaches outside the frame and
            // would be cut away; the inset of the frame leaves room for it.
            canvas.Fill(frame, Palette.Ink, swell: Shapes.Outline);
            canvas.ClipPath(frame, antialias: true);
            canvas.Fill(frame, Colour.Hex(sky.Top), Colour.Hex(sky.Bottom));
            // A box 130 wide and high with corners of radius 65 is a circle, here centred on 665,
            // 115.
            canvas.Fill(Rounded(600, 50, 730, 180, 65), Colour.White.Fade(0.55f));
            // The ground is painted after the horizon, so it hides the feet of trees, cacti and
            // peaks that reach below its edge.
            horizon(canvas);
            canvas.Fill(Shape("M0 320Q260 270 520 296T1020 286V448H0Z"), Colour.Hex(ground.Top), Colour.Hex(ground.Bottom));
            canvas.Fill(Shape("M400 338a90 18 0 1 0 180 0a90 18 0 1 0-180 0Z"), Palette.Ink.Fade(0.18f));
        });

    static void Forest(SKCanvas canvas)
    {
        canvas.Fill(Shape("M0 250Q200 150 430 230T1020 190V448H0Z"), Colour.Hex(0x8FDCA0));
        foreach (var (x, y) in new[] { (330, 300), (690, 290), (860, 285), (130, 320) })
            canvas.Moved(x, y, () => Pine(canvas, 0x5CC286, 0x47AE78));
        // These darker pines stand lower and come second, so they overlap the paler ones and look
        // nearer.
        foreach (var (x, y) in new[] { (40, 345), (230, 335), (775, 325), (965, 315) })
            canvas.Moved(x, y, () => Pine(canvas, 0x3FAE5C, 0x21784A));
    }

    /// <summary>
    /// The origin is the foot of the trunk and the tip is 190 above it, so a pine moved to 330, 300
    /// reaches up to 110.
    /// </summary>
    static void Pine(SKCanvas canvas, uint top, uint bottom)
    {
        canvas.Fill(Rounded(-11, -50, 11, 0, 4), Colour.Hex(0x8A5632));
        canvas.Fill(Shape("M0-190L36-130H20L52-82H32L66-42H-66L-32-82H-52L-20-130H-36Z"), Colour.Hex(top), Colour.Hex(bottom), swell: 6);
    }

    static void Desert(SKCanvas canvas)
    {
        canvas.Fill(Shape("M40 330L90 200H230L260 250H310L350 330ZM700 320L750 170H880L905 225H980L1030 320Z"),
            Colour.Hex(0xE8814F), Colour.Hex(0xD0603F), 8);
        canvas.Fill(Shape("M0 290Q220 300 460 250T1020 280V448H0Z"), Colour.Hex(0xF7B25E));
        foreach (var (x, y) in new[] { (300, 315), (680, 320) })
        {
            // The outline is only a few units wide, and the swell of 11 thickens it into a rounded
            // cactus.
            canvas.Moved(x, y, () => canvas.Fill(
                Shape("M-3 0V-56H-40V-98H-38V-58H-3V-130H3V-78H36V-112H38V-76H3V0Z"),
                Colour.Hex(0x6CC95A), Colour.Hex(0x35944A), swell: 11));
        }
    }

    static void Mountain(SKCanvas canvas)
    {
        canvas.Fill(Shape("M-40 330L120 170L260 280L420 130L620 300L960 120L1100 330Z"),
            Colour.Hex(0xA9C4F5), Colour.Hex(0x93ACE8), swell: 8);
        foreach (var (x, y) in new[] { (270, 175), (790, 110) })
        {
            canvas.Moved(x, y, () =>
            {
                // The origin is the summit, and the base lies 240 below it: at 415 for the first
                // peak and 350 for the second, both under the ground's edge.
                canvas.Fill(Shape("M0 0L210 240H-210Z"), Colour.Hex(0x7F86CF), Colour.Hex(0x565AA8), swell: 8);
                canvas.Fill(Shape("M0 0L66 76L30 62L4 92L-26 60L-66 76Z"), Colour.White, swell: 9);
            });
        }
    }
}
