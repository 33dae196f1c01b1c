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

    // A clip is made once on a machine, and read back from the store in a moment whenever it is played; so only what plays is held.
    // Sounds played once are stored ahead, one after another, and one that is played before it is stored jumps that queue.
    // Loops are long, may start late, and are made or read when first played, on a lane of their own so that no sound waits for one.
    readonly SoundStore store;
    readonly Queue<Sound> ahead;
    readonly Lane once, loops;
    readonly Task startedUp;

    // Every sound that a voice has played, and when it was last heard: a loop's clip is let go as soon as nothing plays it or fades
    // it out, a short sound's once it has not been heard for a while.
    readonly Dictionary<Sound, double> heard = [];

    /// <summary>Keeps its clips under <paramref name="storeFolder"/>, and stores every sound that is played once.</summary>
    /// <param name="startedUp">
    /// The host's start-up work. Until it is done, only the short sounds that are played are made: storing the rest ahead, or making
    /// a loop, would add working buffers to those of the start-up, and take its cores, where a loop only starts a moment later.
    /// </param>
    public AudioMixer(string storeFolder, Task? startedUp = null)
    {
        store = new SoundStore(storeFolder);
        ahead = new(SoundLibrary.Shared.Items.Values.Where(sound => !sound.Recipe.Loop && !store.Has(sound)).OrderBy(sound => sound.Seconds));
        once = new Lane(NextOnce);
        loops = new Lane(NextLoop);
        this.startedUp = startedUp ?? Task.CompletedTask;
        this.startedUp.ContinueWith(
            _ =>
            {
                once.Wake();
                loops.Wake();
            },
            TaskScheduler.Default);
    }

    /// <summary>How long a sound played once stays in memory after it was last heard.</summary>
    public static TimeSpan Forgotten { get; } = TimeSpan.FromMinutes(1);

    /// <summary>Completes when every sound that is played once is in the store. The game never waits for it.</summary>
    public Task Ready => ready.Task;

    /// <summary>Whether a sound is being made or read.</summary>
    internal bool IsMaking => once.IsWorking || loops.IsWorking;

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
        bool awaitingOnce = false, awaitingLoop = false;
        var now = GameTime.RealNow;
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
                    if (voice.Sound is { Clip: null } awaited)
                        (awaitingLoop, awaitingOnce) = (awaitingLoop | awaited.Recipe.Loop, awaitingOnce | !awaited.Recipe.Loop);
                }

                (head.Target, head.IsHeld) = (gain, voice.IsHeld);
                if (head.Sound is { } playing)
                    heard[playing] = now;
                if (leaving[slot] is { IsAudible: true, Sound: { } fading })
                    heard[fading] = now;
            }

            LetGoOfUnheard(now);
        }

        if (awaitingOnce)
            once.Wake();
        if (awaitingLoop)
            loops.Wake();
    }

    void LetGoOfUnheard(double now)
    {
        foreach (var (sound, last) in heard)
        {
            var unheard = sound.Recipe.Loop ? last < now : now - last > Forgotten.TotalSeconds && store.Has(sound);
            if (sound.Clip is null || !unheard)
                continue;

            sound.LetGo();
            heard.Remove(sound);
        }
    }

    /// <summary>A sound played once that is playing unheard, the shortest of them; then the next to store ahead.</summary>
    Action<SynthesisBuffers>? NextOnce()
    {
        lock (gate)
        {
            if (Awaited(loop: false) is { } awaited)
                return buffers => awaited.Prepare(buffers, store);
            if (!startedUp.IsCompleted)
                return null;
            if (ahead.TryDequeue(out var next))
                return buffers => next.Store(buffers, store);
        }

        ready.TrySetResult();
        return null;
    }

    Action<SynthesisBuffers>? NextLoop()
    {
        lock (gate)
            return Awaited(loop: true) is { } awaited && (startedUp.IsCompleted || store.Has(awaited)) ? buffers => awaited.Prepare(buffers, store) : null;
    }

    Sound? Awaited(bool loop)
    {
        Sound? awaited = null;
        foreach (var head in heads)
        {
            if (head.Sound is { Clip: null } sound && sound.Recipe.Loop == loop && (awaited is null || sound.Seconds < awaited.Seconds))
                awaited = sound;
        }

        return awaited;
    }

    /// <summary>One thread, and only one, at work while <c>next</c> has anything for it.</summary>
    sealed class Lane(Func<Action<SynthesisBuffers>?> next)
    {
        int working;

        public bool IsWorking => Volatile.Read(ref working) == 1;

        public void Wake()
        {
            if (Interlocked.Exchange(ref working, 1) == 0)
                Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning);
        }

        void Work()
        {
            using var buffers = new SynthesisBuffers();
            do
            {
                while (next() is { } job)
                    job(buffers);
                Volatile.Write(ref working, 0);

                // A sound played after the last look, but before the flag was down, would otherwise wait for the next one.
            } while (next() is not null && Interlocked.Exchange(ref working, 1) == 0);
        }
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
