namespace Vexmar.Engine;

/// <summary>
/// Lets a run of heavy work, such as the meshes and portraits made behind the splash, keep its large buffers from one piece to
/// the next while it is held, rather than leave each piece's to the collector, which does not compact them. When the last hold
/// ends, they go.
/// </summary>
public static class Scratch
{
    static readonly Lock gate = new();
    static readonly List<Action> emptiers = [];
    static int holders;

    public static IDisposable Keep()
    {
        lock (gate)
            holders++;
        return new Hold();
    }

    internal static bool IsKept
    {
        get
        {
            lock (gate)
                return holders > 0;
        }
    }

    internal static void OnLetGo(Action empty)
    {
        lock (gate)
            emptiers.Add(empty);
    }

    sealed class Hold : IDisposable
    {
        bool disposed;

        public void Dispose()
        {
            List<Action> empty;
            lock (gate)
            {
                if (disposed)
                    return;

                disposed = true;
                if (--holders > 0)
                    return;
                empty = [.. emptiers];
            }

            // Outside the lock, since each pool takes its own before it asks whether it is kept.
            empty.ForEach(run => run());
        }
    }
}

/// <summary>Spare buffers of one kind, kept only while <see cref="Scratch"/> is held. Safe from any thread.</summary>
sealed class Scratch<T>
{
    readonly Lock gate = new();
    readonly List<T> spares = [];
    readonly int most;

    /// <param name="most">Kept at most; more are in use at once only when a frame waits for one beside the warm-up.</param>
    public Scratch(int most)
    {
        this.most = most;
        Scratch.OnLetGo(() =>
        {
            lock (gate)
                spares.Clear();
        });
    }

    public int Count
    {
        get
        {
            lock (gate)
                return spares.Count;
        }
    }

    /// <summary>A spare that <paramref name="fits"/>, or else a new one.</summary>
    public T Take(Func<T, bool> fits, Func<T> make)
    {
        lock (gate)
        {
            var index = spares.FindIndex(spare => fits(spare));
            if (index >= 0)
            {
                var spare = spares[index];
                spares.RemoveAt(index);
                return spare;
            }
        }

        return make();
    }

    public void GiveBack(T spare)
    {
        // Under the pool's own lock: a hold that ends meanwhile empties the pool after this.
        lock (gate)
        {
            if (Scratch.IsKept && spares.Count < most)
                spares.Add(spare);
        }
    }
}
