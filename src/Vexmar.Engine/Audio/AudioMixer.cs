namespace Vexmar.Engine;

/// <summary>
/// Turns the voices into samples, in real time. A host sets one as <see cref="Audio.Output"/> and feeds its device from it; the
/// clips it plays are got ready, and let go of, by its <see cref="SoundSupply"/>.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Only what the device's thread reads is under this lock, so that a clip being made never holds up a stretch of the mix.
    readonly Lock gate = new();
    readonly Playhead[] heads = new Playhead[Audio.VoiceSlots];

    // Playheads that lost their voice fade for a few milliseconds, because a cut would click.
    readonly Playhead[] leaving = new Playhead[Audio.VoiceSlots];
    readonly Limiter limiter = new();

    // The streams made for the playheads of this look.
    readonly StreamedClip?[] opened = new StreamedClip?[Audio.VoiceSlots];

    readonly SoundSupply supply;
    readonly List<Sound> playing = [], fading = [];

    /// <summary>Keeps its clips under <paramref name="storeFolder"/>, and stores every sound that is played once.</summary>
    /// <param name="startedUp">The host's start-up work, until which only the short sounds that are played are made.</param>
    public AudioMixer(string storeFolder, Task? startedUp = null) => supply = new SoundSupply(storeFolder, startedUp ?? Task.CompletedTask);

    /// <summary>Completes when every sound that is played once is in the store. The game never waits for it.</summary>
    public Task Ready => supply.Ready;

    /// <summary>Whether a sound is being made or read.</summary>
    internal bool IsMaking => supply.IsMaking;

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

            limiter.Apply(samples);
        }
    }

    /// <summary>Takes up what the voices are playing now, on the main thread.</summary>
    internal void Follow(Voice[] voices, bool silent)
    {
        playing.Clear();
        fading.Clear();

        // Each playing of a loop reads its file for itself, so that two of them may be heard at different places. Its ring is made
        // while the device mixes on.
        for (var slot = 0; slot < heads.Length; slot++)
        {
            if (voices[slot].Sound is { Stored: { } stored } && (heads[slot].Ticket != voices[slot].Ticket || heads[slot].Stream is null))
                opened[slot] = supply.Open(stored);
        }

        lock (gate)
        {
            for (var slot = 0; slot < heads.Length; slot++)
            {
                ref var head = ref heads[slot];
                ref var parting = ref leaving[slot];
                var voice = voices[slot];
                var gain = silent ? 0 : voice.Gain;
                if (head.Ticket != voice.Ticket)
                {
                    if (head.IsAudible)
                    {
                        parting.Stream?.Close();
                        parting = head with { Target = 0, IsHeld = true };
                    }
                    else
                        head.Stream?.Close();
                    head = new Playhead(voice.Ticket, voice.Sound, voice.Pitch, gain);
                }

                if (opened[slot] is { } stream)
                    (head.Stream, opened[slot]) = (stream, null);
                if (parting is { IsAudible: false, Stream: { } gone })
                {
                    gone.Close();
                    parting.Stream = null;
                }

                (head.Target, head.IsHeld) = (gain, voice.IsHeld);
                if (head.Sound is { } sound)
                    playing.Add(sound);
                if (parting is { IsAudible: true, Sound: { } faded })
                    fading.Add(faded);
            }
        }

        supply.Hear(playing, fading, GameTime.RealNow);
    }
}
