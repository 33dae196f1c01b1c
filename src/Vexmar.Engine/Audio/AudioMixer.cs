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

    readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // Sounds played once must be heard at their moment, so they are synthesised ahead; they are short. A loop may start late,
    // and is long, so it waits until it is first played.
    readonly Queue<Sound> ahead;
    int rendering;

    // Loops that have been played: each clip is let go once nothing plays it or fades it out, and made again if it plays again.
    readonly List<Sound> loopsPlayed = [];

    /// <summary>Starts synthesising, in the background, every sound that is played once; one that is asked for early jumps the queue.</summary>
    public AudioMixer()
    {
        ahead = new(SoundLibrary.Shared.Items.Values.Where(sound => !sound.Recipe.Loop).OrderBy(sound => sound.Seconds));
        RenderWanted();
    }

    /// <summary>Completes when every sound that is played once has been synthesised. The game never waits for it.</summary>
    public Task Ready => ready.Task;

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
        var awaiting = false;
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
                    awaiting |= voice.Sound is { Clip: null };
                }

                (head.Target, head.IsHeld) = (gain, voice.IsHeld);
                if (head.Sound is { Recipe.Loop: true } loop && !loopsPlayed.Contains(loop))
                    loopsPlayed.Add(loop);
            }

            LetGoOfSilentLoops();
        }

        if (awaiting)
            RenderWanted();
    }

    void LetGoOfSilentLoops()
    {
        for (var i = loopsPlayed.Count - 1; i >= 0; i--)
        {
            var loop = loopsPlayed[i];
            if (loop.Clip is null || IsHeard(loop))
                continue;

            loop.LetGo();
            loopsPlayed.RemoveAt(i);
        }
    }

    /// <summary>Whether a voice plays it, if only paused, or it is still fading out.</summary>
    bool IsHeard(Sound sound)
    {
        for (var slot = 0; slot < heads.Length; slot++)
        {
            if (heads[slot].Sound == sound || (leaving[slot].Sound == sound && leaving[slot].IsAudible))
                return true;
        }

        return false;
    }

    /// <summary>Makes sure that one thread, and only one, is synthesising while anything is awaited or still to be made ahead.</summary>
    void RenderWanted()
    {
        if (Interlocked.Exchange(ref rendering, 1) == 0)
            Task.Factory.StartNew(Render, TaskCreationOptions.LongRunning);
    }

    void Render()
    {
        var buffers = new SynthesisBuffers();
        do
        {
            while (NextToRender() is { } next)
                next.Prepare(buffers);
            Volatile.Write(ref rendering, 0);

            // A sound played after the last look, but before the flag was down, would otherwise wait for the next one.
        } while (NextToRender() is not null && Interlocked.Exchange(ref rendering, 1) == 0);
    }

    /// <summary>A sound that is playing unheard first, the shortest of them; then the next to make ahead.</summary>
    Sound? NextToRender()
    {
        lock (gate)
        {
            Sound? awaited = null;
            foreach (var head in heads)
            {
                if (head.Sound is { Clip: null } sound && (awaited is null || sound.Seconds < awaited.Seconds))
                    awaited = sound;
            }

            if (awaited is not null)
                return awaited;
            while (ahead.TryPeek(out var next) && next.Clip is not null)
                ahead.Dequeue();
            if (ahead.TryPeek(out var first))
                return first;
        }

        ready.TrySetResult();
        return null;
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
            var near = 0f;
            for (var peak = now - LoudnessMeter.Reach; peak <= now + LoudnessMeter.Reach; peak++)
                near = MathF.Max(near, peaks[peak]);

            loudest = MathF.Max(near, MathF.Max(loudest * LimiterRelease, Knee));
            var gain = loudest == Knee ? 1 : (Knee + headroom * MathF.Tanh((loudest - Knee) / headroom)) / loudest;
            samples[i * Channels] = heard[now].X * gain;
            samples[i * Channels + 1] = heard[now].Y * gain;
        }

        heard[frames..].CopyTo(mix);
    }
}
