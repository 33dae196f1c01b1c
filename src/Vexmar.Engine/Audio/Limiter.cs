namespace Vexmar.Engine;

/// <summary>
/// Holds the mix's true peaks, the highest it rises between samples too, under the ceiling: the gain falls ahead of a peak, to
/// what the loudest peak within reach asks, and lets go slowly after it. It holds the mix back by a quarter of a millisecond to do so.
/// </summary>
sealed class Limiter
{
    /// <summary>Per sample: it lets go over about a fifth of a second.</summary>
    const float Release = 1 - 1 / (0.2f * AudioMixer.SampleRate);

    /// <summary>Above this it starts to lean on the mix.</summary>
    const float Knee = 0.6f;

    /// <summary>
    /// Frames by which the mix is held back, so that it sees each peak between the samples, and lowers the gain over all the frames
    /// that shape it, before it is heard.
    /// </summary>
    const int Lookahead = 2 * LoudnessMeter.Reach;

    /// <summary>The frames kept from one stretch to the next: those held back, and those that their peaks are worked out from.</summary>
    const int Kept = Lookahead + 2 * LoudnessMeter.Reach;

    const int Channels = AudioMixer.Channels;

    float loudest;

    // Its view: the kept frames, then the stretch being made; and the peak after each of them.
    Vector2[] mix = new Vector2[Kept];
    float[] peaks = [];

    /// <summary>Limits a stretch of the mix, left and right interleaved, in place.</summary>
    public void Apply(Span<float> samples)
    {
        var headroom = Synthesiser.Ceiling - Knee;
        var frames = samples.Length / Channels;
        if (mix.Length < Kept + frames)
        {
            Array.Resize(ref mix, Kept + frames);
            peaks = new float[mix.Length];
        }

        for (var i = 0; i < frames; i++)
            mix[Kept + i] = new Vector2(samples[i * Channels], samples[i * Channels + 1]);

        var heard = mix.AsSpan(0, Kept + frames);
        for (var i = Lookahead - LoudnessMeter.Reach; i < frames + Kept - LoudnessMeter.Reach; i++)
            peaks[i] = LoudnessMeter.PeakAfter(heard, i);

        for (var i = 0; i < frames; i++)
        {
            // The frame heard now, held back by the lookahead, and the peaks that the frames around it shape.
            var now = Kept - Lookahead + i;
            var near = 0f;
            for (var peak = now - LoudnessMeter.Reach; peak <= now + LoudnessMeter.Reach; peak++)
                near = MathF.Max(near, peaks[peak]);

            loudest = MathF.Max(near, MathF.Max(loudest * Release, Knee));
            var gain = loudest == Knee ? 1 : (Knee + headroom * MathF.Tanh((loudest - Knee) / headroom)) / loudest;
            samples[i * Channels] = heard[now].X * gain;
            samples[i * Channels + 1] = heard[now].Y * gain;
        }

        heard[frames..].CopyTo(mix);
    }
}
