using System.Buffers;

namespace Vexmar.Engine;

/// <summary>
/// Integrated loudness, as broadcasters measure a programme: both channels weighted as the ear hears them, averaged over
/// overlapping blocks, leaving out the silences and the quiet passages that a listener does not count.
/// </summary>
public static class LoudnessMeter
{
    const float BlockSeconds = 0.4f, HopSeconds = 0.1f;

    /// <summary>Blocks below this never count, in loudness units below full scale.</summary>
    const float AbsoluteGate = -70;

    /// <summary>Nor do blocks this far below the loudness of the others.</summary>
    const float RelativeGate = -10;

    /// <summary>What the scale adds, so that a full-scale sine at 1 kHz in one channel reads about -3.</summary>
    const float Offset = -0.691f;

    /// <summary>Where the loudest 400 ms may begin, in frames: a millisecond or so.</summary>
    const int MomentStep = 32;

    /// <summary>Points worked out between two samples, and the samples on either side that each is worked out from.</summary>
    internal const int Oversampling = 4, Reach = 6;

    /// <summary>
    /// For each point between two samples, the weights of the samples from <see cref="Reach"/> before to <see cref="Reach"/> after:
    /// the ideal curve through the samples, a sinc, narrowed by a Hann window.
    /// </summary>
    static readonly float[][] between = [.. Enumerable.Range(1, Oversampling - 1).Select(Weights)];

    /// <summary>In loudness units from full scale; negative infinity for silence.</summary>
    public static float Integrated(SoundClip clip) => Integrated(FramesOf(clip));

    public static float Integrated(ReadOnlySpan<Vector2> frames)
    {
        var (block, hop) = ((int)(BlockSeconds * SoundClip.SampleRate), (int)(HopSeconds * SoundClip.SampleRate));
        var powers = new List<double>();

        // Each block's power is summed as it ends, from the last block of weighted frames, which is all that is kept of them.
        var last = ArrayPool<double>.Shared.Rent(block);
        var weighting = (Weighting(), Weighting());
        for (var (i, start) = (0, 0); i < frames.Length; i++)
        {
            last[i % block] = weighting.Power(frames[i]);
            if (i + 1 == start + block)
            {
                powers.Add(SumOf(last, start, start + block, block) / block);
                start += hop;
            }
        }

        if (frames.Length < block)
            powers.Add(SumOf(last, 0, frames.Length, block) / block);
        ArrayPool<double>.Shared.Return(last);

        var loud = powers.Where(power => LoudnessOf(power) > AbsoluteGate).ToList();
        if (loud.Count == 0)
            return float.NegativeInfinity;

        var gate = LoudnessOf(loud.Average()) + RelativeGate;
        var counted = loud.Where(power => LoudnessOf(power) > gate).ToList();
        return (float)LoudnessOf(counted.Average());
    }

    static double SumOf(double[] last, int from, int to, int block)
    {
        double sum = 0;
        for (var i = from; i < to; i++)
            sum += last[i % block];
        return sum;
    }

    /// <summary>
    /// The loudest 400 ms, the stretch that a short sound is heard by, in loudness units from full scale; a sound shorter than that is
    /// heard in silence. Negative infinity for silence.
    /// </summary>
    public static float Loudest(SoundClip clip) => Loudest(FramesOf(clip));

    public static float Loudest(ReadOnlySpan<Vector2> frames)
    {
        // The power of all frames before each, so that any stretch's is the difference of two; only a block's worth is kept.
        var block = (int)(BlockSeconds * SoundClip.SampleRate);
        var kept = block + 1;
        var before = ArrayPool<double>.Shared.Rent(kept);
        before[0] = 0;
        var weighting = (Weighting(), Weighting());
        double loudest = 0;
        for (var end = 1; end <= frames.Length; end++)
        {
            before[end % kept] = before[(end - 1) % kept] + weighting.Power(frames[end - 1]);
            var start = end - block;
            if (start >= 0 && start % MomentStep == 0)
                loudest = Math.Max(loudest, before[end % kept] - before[start % kept]);
        }

        if (frames.Length < block)
            loudest = before[frames.Length % kept];
        ArrayPool<double>.Shared.Return(before);
        return (float)LoudnessOf(loudest / block);
    }

    /// <summary>The highest the wave rises, between its samples too, as a share of full scale; beyond its ends it is silent.</summary>
    public static float TruePeak(SoundClip clip) => TruePeak(FramesOf(clip));

    public static float TruePeak(ReadOnlySpan<Vector2> frames)
    {
        var peak = 0f;
        for (var i = 0; i < frames.Length; i++)
            peak = MathF.Max(peak, PeakAfter(frames, i));
        return peak;
    }

    /// <summary>Decibels from full scale.</summary>
    public static float Decibels(float share) => 20 * MathF.Log10(share);

    /// <summary>The highest of the frame and of the points between it and the next, in either channel.</summary>
    internal static float PeakAfter(ReadOnlySpan<Vector2> frames, int frame)
    {
        var peak = Vector2.Abs(frames[frame]);
        foreach (var weights in between)
        {
            var point = Vector2.Zero;
            for (var k = Math.Max(-Reach + 1, -frame); k <= Math.Min(Reach, frames.Length - 1 - frame); k++)
                point += frames[frame + k] * weights[k + Reach - 1];
            peak = Vector2.Max(peak, Vector2.Abs(point));
        }

        return MathF.Max(peak.X, peak.Y);
    }

    static float[] Weights(int point)
    {
        var offset = point / (float)Oversampling;
        return [.. Enumerable.Range(-Reach + 1, 2 * Reach).Select(k => k - offset).Select(x =>
            MathF.Sin(MathF.PI * x) / (MathF.PI * x) * (0.5f + 0.5f * MathF.Cos(MathF.PI * x / Reach)))];
    }

    static Vector2[] FramesOf(SoundClip clip) => [.. Enumerable.Range(0, clip.Frames).Select(frame => clip[frame])];

    static double LoudnessOf(double power) => Offset + 10 * Math.Log10(power);

    /// <summary>A frame's power in both channels after the ear's weighting: a lift above 1.7 kHz, a cut below 38 Hz.</summary>
    static double Power(this ref ((Biquad Shelf, Biquad Cut) Left, (Biquad Shelf, Biquad Cut) Right) weighting, Vector2 frame)
    {
        var (l, r) = (weighting.Left.Run(frame.X), weighting.Right.Run(frame.Y));
        return l * l + r * r;
    }

    static (Biquad Shelf, Biquad Cut) Weighting()
    {
        const double ShelfHz = 1681.974450955533, ShelfDb = 3.999843853973347, ShelfQ = 0.7071752369554196;
        const double CutHz = 38.13547087602444, CutQ = 0.5003270373238773;

        var k = Math.Tan(Math.PI * ShelfHz / SoundClip.SampleRate);
        var high = Math.Pow(10, ShelfDb / 20);
        var band = Math.Pow(high, 0.4996667741545416);
        var a0 = 1 + k / ShelfQ + k * k;
        var shelf = new Biquad(
            (high + band * k / ShelfQ + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / ShelfQ + k * k) / a0);

        k = Math.Tan(Math.PI * CutHz / SoundClip.SampleRate);
        a0 = 1 + k / CutQ + k * k;
        var cut = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / CutQ + k * k) / a0);
        return (shelf, cut);
    }

    static double Run(this ref (Biquad Shelf, Biquad Cut) weighting, double input) =>
        weighting.Cut.Run(weighting.Shelf.Run(input));

    struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double x1, x2, y1, y2;

        public double Run(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
