namespace Vexmar.Engine;

/// <summary>Turns the voices into samples. A host sets one as <see cref="Audio.Output"/> and feeds its device from it.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Per sample: the limiter lets go over about a fifth of a second.</summary>
    const float LimiterRelease = 1 - 1 / (0.2f * SampleRate);

    /// <summary>Above this the limiter starts to lean on the mix.</summary>
    const float Knee = 0.6f;

    /// <summary>
    /// Frames by which the mix is held back, so that the limiter sees each peak between the samples, and lowers the gain over all
    /// the frames that shape it, before it is heard: a quarter of a millisecond.
    /// </summary>
    const int Lookahead = 2 * LoudnessMeter.Reach;

    /// <summary>The frames kept from one stretch to the next: those held back, and those that their peaks are worked out from.</summary>
    const int Kept = Lookahead + 2 * LoudnessMeter.Reach;

    readonly Lock gate = new();
    readonly Playhead[] heads = new Playhead[Audio.VoiceSlots];

    // Playheads that lost their voice fade for a few milliseconds, because a cut would click.
    readonly Playhead[] leaving = new Playhead[Audio.VoiceSlots];
    float loudest;

    // The limiter's view: the kept frames, then the stretch being made; and the peak after each of them.
    Vector2[] mix = new Vector2[Kept];
    float[] peaks = [];

    /// <summary>Starts synthesising every sound in the background; one that is asked for early jumps the queue.</summary>
    public AudioMixer() => Ready = Task.Factory.StartNew(RenderAll, TaskCreationOptions.LongRunning);

    /// <summary>Completes when every sound has been synthesised. The game never waits for it.</summary>
    public Task Ready { get; }

    /// <summary>Fills <paramref name="samples"/> with the next stretch, left and right interleaved. Safe from any thread.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            for (var slot = 0; slot < heads.Length; slot++)
            {
                heads[slot].MixInto(samples);
                leaving[slot].MixInto(samples);
            }

            Limit(samples);
        }
    }

    internal void Follow(Voice[] voices, bool silent)
    {
        lock (gate)
        {
            for (var slot = 0; slot < heads.Length; slot++)
            {
                ref var head = ref heads[slot];
                var voice = voices[slot];
                var gain = silent ? 0 : voice.Gain;
                if (head.Ticket != voice.Ticket)
                {
                    if (head.IsAudible)
                        leaving[slot] = head with { Target = 0, IsHeld = true };
                    head = new Playhead(voice.Ticket, voice.Sound, voice.Pitch, gain);
                }

                (head.Target, head.IsHeld) = (gain, voice.IsHeld);
            }
        }
    }

    void RenderAll()
    {
        foreach (var next in SoundLibrary.Shared.Items.Values.OrderBy(sound => sound.Seconds))
        {
            while (FindAwaited() is { } awaited)
                awaited.Prepare();
            next.Prepare();
        }
    }

    Sound? FindAwaited()
    {
        lock (gate)
            return heads.Select(head => head.Sound).Where(sound => sound is { Clip: null }).MinBy(sound => sound!.Seconds);
    }

    /// <summary>
    /// Holds the mix's true peaks, the highest it rises between samples too, under the ceiling: the gain falls ahead of a peak, to
    /// what the loudest peak within reach asks, and lets go slowly after it.
    /// </summary>
    void Limit(Span<float> samples)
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
            var ahead = 0f;
            for (var peak = now - LoudnessMeter.Reach; peak <= now + LoudnessMeter.Reach; peak++)
                ahead = MathF.Max(ahead, peaks[peak]);

            loudest = MathF.Max(ahead, MathF.Max(loudest * LimiterRelease, Knee));
            var gain = loudest == Knee ? 1 : (Knee + headroom * MathF.Tanh((loudest - Knee) / headroom)) / loudest;
            samples[i * Channels] = heard[now].X * gain;
            samples[i * Channels + 1] = heard[now].Y * gain;
        }

        heard[frames..].CopyTo(mix);
    }
}
