namespace Vexmar.Engine;

/// <summary>
/// Gets the clips of what plays ready, and lets go of them once they are no longer heard. A clip is made once on a machine and
/// read back from the store in a moment whenever it is played, so only what plays is held. Sounds played once are stored ahead,
/// one after another, and one that is played before it is stored jumps that queue. Loops are long, may start late, and are made
/// when first played, on a lane of their own so that no sound waits for one; storing ahead waits for them instead, so that the
/// buffers of both are not held at once. A loop is then streamed from the store, each playing of it through a ring that a thread of
/// its own keeps read ahead, for a lane may be making a loop for seconds. Safe from any thread.
/// </summary>
sealed class SoundSupply
{
    /// <summary>How often the streams are read ahead, and how many readings in a row find nothing to read before reading stops.</summary>
    static readonly TimeSpan ReadEvery = TimeSpan.FromSeconds(0.25);

    const int IdleReadings = 8;

    readonly Lock gate = new();
    readonly SoundStore store;
    readonly Queue<Sound> ahead;
    readonly Lane once, loops;
    readonly Task startedUp;
    readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // The streams that are read ahead, and a wake for their reading, which runs while any of them is being heard.
    readonly List<StreamedClip> streams = [];
    readonly AutoResetEvent due = new(false);
    bool reading;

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

    /// <summary>A stream of a stored loop for one playing of it, read ahead until it is closed.</summary>
    public StreamedClip Open(StreamedClip.Stored stored)
    {
        var stream = new StreamedClip(stored);
        lock (streams)
            streams.Add(stream);
        ReadAhead();
        return stream;
    }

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
                if (sound.IsReady)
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

        // Reading stops while nothing is heard of the streams, paused or left behind by a mixer, and starts again as they play on.
        lock (streams)
        {
            if (!reading && streams.Exists(stream => stream.WantsReading))
                ReadAhead();
        }
    }

    void LetGoOfUnheard(double now)
    {
        foreach (var (sound, last) in heard)
        {
            var unheard = sound.Recipe.Loop ? last < now : now - last > Forgotten.TotalSeconds && store.Has(sound);
            if (!sound.IsReady || !unheard)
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
            if (sound is { IsReady: false } && sound.Recipe.Loop == loop && (shortest is null || sound.Seconds < shortest.Seconds))
                shortest = sound;
        }

        return shortest;
    }

    /// <summary>Wakes the reading of the streams, and starts it if it has stopped.</summary>
    void ReadAhead()
    {
        lock (streams)
        {
            if (!reading)
            {
                reading = true;
                new Thread(ReadStreams) { IsBackground = true, Name = "Streams" }.Start();
            }
        }

        due.Set();
    }

    void ReadStreams()
    {
        var (open, idle) = (new List<StreamedClip>(), 0);
        while (true)
        {
            lock (streams)
            {
                streams.RemoveAll(stream => stream.IsClosed);
                if (streams.Count == 0 || idle == IdleReadings)
                {
                    reading = false;
                    return;
                }

                open.Clear();
                open.AddRange(streams);
            }

            var read = false;
            foreach (var stream in open)
                read |= stream.TopUp();
            idle = read ? 0 : idle + 1;
            due.WaitOne(ReadEvery);
        }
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
