namespace Vexmar.Engine;

/// <summary>
/// Gets the clips of what plays ready, and lets go of them once they are no longer heard. A clip is made once on a machine and
/// read back from the store in a moment whenever it is played, so only what plays is held. Sounds played once are stored ahead,
/// one after another, and one that is played before it is stored jumps that queue. Loops are long, may start late, and are made
/// or read when first played, on a lane of their own so that no sound waits for one; storing ahead waits for them instead, so
/// that the buffers of both are not held at once. Safe from any thread.
/// </summary>
sealed class SoundSupply
{
    readonly Lock gate = new();
    readonly SoundStore store;
    readonly Queue<Sound> ahead;
    readonly Lane once, loops;
    readonly Task startedUp;
    readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // Every sound that has been heard, and when it last was: a loop's clip is let go as soon as nothing plays it or fades it out,
    // a short sound's once it has not been heard for a while.
    readonly Dictionary<Sound, double> heard = [];

    // What plays without its clip, as of the last look and the one before.
    List<Sound> awaited = [], awaitedBefore = [];

    /// <param name="storeFolder">Where the clips are kept.</param>
    /// <param name="startedUp">
    /// The host's start-up work. Until it is done, only the short sounds that are played are made: storing the rest ahead, or making
    /// a loop, would add working buffers to those of the start-up, and take its cores, where a loop only starts a moment later.
    /// </param>
    public SoundSupply(string storeFolder, Task startedUp)
    {
        store = new SoundStore(storeFolder);
        ahead = new(SoundLibrary.Shared.Items.Values.Where(sound => !sound.Recipe.Loop && !store.Has(sound)).OrderBy(sound => sound.Seconds));
        once = new Lane(NextOnce, () => { });
        loops = new Lane(NextLoop, once.Wake);
        this.startedUp = startedUp;
        startedUp.ContinueWith(
            _ =>
            {
                loops.Wake();
                once.Wake();
            },
            TaskScheduler.Default);
    }

    /// <summary>How long a sound played once stays in memory after it was last heard.</summary>
    public static TimeSpan Forgotten { get; } = TimeSpan.FromMinutes(1);

    /// <summary>Completes when every sound that is played once is in the store.</summary>
    public Task Ready => ready.Task;

    /// <summary>Whether a sound is being made or read.</summary>
    public bool IsMaking => once.IsWorking || loops.IsWorking;

    /// <summary>Takes note of what is heard <paramref name="now"/>: what plays gets its clip, and what is no longer heard lets go of it.</summary>
    public void Hear(IReadOnlyList<Sound> playing, IReadOnlyList<Sound> fading, double now)
    {
        bool awaitingOnce = false, awaitingLoop = false;
        lock (gate)
        {
            (awaited, awaitedBefore) = (awaitedBefore, awaited);
            awaited.Clear();
            foreach (var sound in playing)
            {
                heard[sound] = now;
                if (sound.Clip is not null)
                    continue;

                // A lane that found nothing it could take for a sound is woken again when the start-up is over, not every frame.
                awaited.Add(sound);
                if (!awaitedBefore.Contains(sound))
                    (awaitingLoop, awaitingOnce) = (awaitingLoop | sound.Recipe.Loop, awaitingOnce | !sound.Recipe.Loop);
            }

            foreach (var sound in fading)
                heard[sound] = now;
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
            if (Awaited(loop: false) is { } sound)
                return buffers => sound.Prepare(buffers, store);
            if (!startedUp.IsCompleted || loops.IsWorking)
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
            return Awaited(loop: true) is { } sound && (startedUp.IsCompleted || store.Has(sound)) ? buffers => sound.Prepare(buffers, store) : null;
    }

    Sound? Awaited(bool loop)
    {
        Sound? shortest = null;
        foreach (var sound in awaited)
        {
            if (sound is { Clip: null } && sound.Recipe.Loop == loop && (shortest is null || sound.Seconds < shortest.Seconds))
                shortest = sound;
        }

        return shortest;
    }

    /// <summary>One thread, and only one, at work while <c>next</c> has anything for it; then it tells <c>idle</c>.</summary>
    sealed class Lane(Func<Action<SynthesisBuffers>?> next, Action idle)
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
            using (var buffers = new SynthesisBuffers())
            {
                do
                {
                    while (next() is { } job)
                        job(buffers);
                    Volatile.Write(ref working, 0);

                    // A sound played after the last look, but before the flag was down, would otherwise wait for the next one.
                } while (next() is not null && Interlocked.Exchange(ref working, 1) == 0);
            }

            idle();
        }
    }
}
