/*
 * Throw picks the random part of each piece once, and Draw works out every pose from the time
 * since then, so no piece is moved frame by frame. A new throw replaces the one in flight. Draw
 * paints nothing before the first throw, when the count is zero, or once the time is up.
 */
namespace Vexmar.Game;

/// <summary>Paper and sparkles thrown from the middle of its widget, in real time.</summary>
public sealed class ConfettiBurst : Graphic
{
    const int MostPieces = 90, PiecesPerSparkle = 3;
    const float Seconds = 1.7f, Drag = 3.4f, Sink = 190;

    static readonly Colour[] colours = [Tone.Buy.Top, Tone.Go.Top, Tone.Neutral.Top, Tone.Danger.Top, Tone.Special.Top];

    readonly (Vector2 Reach, float Side, float Spin)[] pieces = new (Vector2, float, float)[MostPieces];
    double thrownAt;
    int count;

    /// <summary>At 1 it fills the canvas.</summary>
    public void Throw(float strength = 1)
    {
        (thrownAt, count) = (GameTime.RealNow, (int)(MostPieces * Maths.Clamp01(strength)));
        for (var i = 0; i < count; i++)
        {
            var (x, y) = MathF.SinCos(Rng.Cosmetic.Range(0, MathF.Tau));
            // Y runs from -0.95 to 1.45, so more flies up than down. Strength also lengthens the
            // throw: 0.5 gives 45 pieces with factors from 280 to 610.
            var reach = new Vector2(x, y * 1.2f + 0.25f) * Rng.Cosmetic.Range(280, 460 + 300 * strength);
            pieces[i] = (reach, Rng.Cosmetic.Range(26, 44), Rng.Cosmetic.Range(-9, 9));
        }
    }

    protected override void Draw(in Brush brush)
    {
        var age = (float)(GameTime.RealNow - thrownAt);
        if (age >= Seconds)
            return;

        // Flight is quick, then levels off: about 0.82 of the reach after half a second. Size
        // holds for two thirds of the time, then shrinks to zero, so pieces do not vanish
        // abruptly.
        var (flown, left) = (1 - MathF.Exp(-Drag * age), Maths.Clamp01(3 * (1 - age / Seconds)));
        for (var i = 0; i < count; i++)
        {
            var (reach, side, spin) = pieces[i];
            var sparkles = i % PiecesPerSparkle == 0;

            // Paper that tumbles shows less and more of its face by turns.
            var shape = sparkles ? new Vector2(1.7f) : new Vector2(1, 0.15f + 0.5f * MathF.Abs(MathF.Sin(spin * age + i)));
            var pose = Matrix3x2.CreateScale(shape * left) * Matrix3x2.CreateRotation(spin * age / 2 + i);
            // Set after scaling and rotating, so that neither alters the path.
            pose.Translation = Widget.Rect.Centre + reach * flown - Vector2.UnitY * Sink * age * age;
            var colour = QuadList.Premultiply((sparkles ? Colour.White : colours[i % colours.Length]) * brush.Tint);
            var box = new Rect(new Vector2(-side / 2), new Vector2(side));
            (sparkles ? Shapes.Sparkle : Sprite.White).Draw(brush.Quads, box, pose * brush.ToScreen, colour, brush.PixelsPerUnit);
        }
    }
}
