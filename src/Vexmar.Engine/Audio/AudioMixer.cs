namespace Vexmar.Engine;

/// <summary>Turns the voices into samples. A host sets one as <see cref="Audio.Output"/> and feeds its device from it.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const float Ceiling = 0.95f;

    /// <summary>Per sample: the limiter lets go over about a fifth of a second.</summary>
    const float LimiterRelease = 1 - 1 / (0.2f * SampleRate);

    /// <summary>Above this the limiter starts to lean on the mix.</summary>
    const float Knee = 0.6f;

    readonly Lock gate = new();
    readonly Playhead[] heads = new Playhead[Audio.VoiceSlots];

    // Playheads that lost their voice fade for a few milliseconds, because a cut would click.
    readonly Playhead[] leaving = new Playhead[Audio.VoiceSlots];
    float loudest;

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

    void Limit(Span<float> samples)
    {
        const float Headroom = Ceiling - Knee;
        for (var i = 0; i + 1 < samples.Length; i += Channels)
        {
            loudest = MathF.Max(MathF.Max(MathF.Abs(samples[i]), MathF.Abs(samples[i + 1])), MathF.Max(loudest * LimiterRelease, Knee));
            if (loudest == Knee)
                continue;

            var gain = (Knee + Headroom * MathF.Tanh((loudest - Knee) / Headroom)) / loudest;
            samples[i] *= gain;
            samples[i + 1] *= gain;
        }
    }
}
