namespace Vexmar.Engine;

/// <summary>A synthesised sound, kept as 16-bit samples, and in one channel unless it needs two.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 32000;

    readonly short[] left, right;
    readonly bool loops;

    internal SoundClip(ReadOnlySpan<Vector2> frames, float gain, bool stereo, bool loops)
    {
        this.loops = loops;
        left = new short[frames.Length];
        right = stereo ? new short[frames.Length] : left;
        for (var i = 0; i < frames.Length; i++)
        {
            var frame = frames[i] * gain;
            right[i] = Pack(frame.Y);
            left[i] = Pack(frame.X);
            Peak = MathF.Max(Peak, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        }
    }

    public int Frames => left.Length;

    /// <summary>Before storing: above 1, the clip is distorted.</summary>
    public float Peak { get; }

    /// <summary>Left and right. Beyond its ends a loop repeats, and any other clip is silent.</summary>
    public Vector2 this[int frame] =>
        (uint)frame < (uint)Frames ? new Vector2(left[frame], right[frame]) / short.MaxValue
        : loops ? this[(frame % Frames + Frames) % Frames]
        : Vector2.Zero;

    /// <summary>Between frames, on a cubic through the four nearest.</summary>
    internal Vector2 At(double position)
    {
        var frame = (int)position;
        var t = (float)(position - frame);
        var (a, b, c, d) = (this[frame - 1], this[frame], this[frame + 1], this[frame + 2]);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    static short Pack(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
