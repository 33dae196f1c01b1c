/*
 * Adds echoes to the frames in place, from four ring buffers fed by the mono input and by one
 * another. Each frame reads the rings, damps what they hold, writes the mix back and only then
 * adds the echo to the output.
 */
namespace Vexmar.Engine;

/// <summary>A small warm room: four damped echoes that feed one another.</summary>
static class Reverb
{
    const float Tail = 0.7f, Feedback = 0.68f, Brightness = 0.45f;

    /// <summary>In samples; primes, so that the echoes never line up.</summary>
    static readonly int[] delays = [887, 1187, 1499, 1801];

    public static float TailSeconds(float room) => room > 0 ? Tail : 0;

    public static void Add(Span<Vector2> frames, float room)
    {
        if (room <= 0)
            return;

        var lines = Array.ConvertAll(delays, delay => new float[delay]);
        var damped = Vector4.Zero;
        Span<float> echoes = stackalloc float[delays.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            // This slot was last written a whole delay ago, 887 samples being about 28 ms, and is
            // overwritten below.
            for (var line = 0; line < lines.Length; line++)
                echoes[line] = lines[line][i % delays[line]];
            damped = Vector4.Lerp(damped, new Vector4(echoes), Brightness);

            var dry = (frames[i].X + frames[i].Y) / 2;
            // Taking half the sum from each line mixes them without changing their total energy,
            // so Feedback below 1 makes them die away.
            var reflected = Vector4.Sum(damped) / 2;
            for (var line = 0; line < lines.Length; line++)
                lines[line][i % delays[line]] = dry + Feedback * (damped[line] - reflected);

            // Falls to 0 at the last frame over the final 0.35 s, so that the echo is not cut off.
            var dying = MathF.Min((frames.Length - 1 - i) / (Tail / 2 * SoundClip.SampleRate), 1);
            frames[i] += new Vector2(damped.X - damped.Z, damped.Y - damped.W) * (room * dying / 2);
        }
    }
}
