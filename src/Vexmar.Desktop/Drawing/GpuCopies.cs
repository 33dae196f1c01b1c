/*
 * Pairs each original with one copy, compared by reference. The weak table finds copies without
 * keeping originals alive, while the list keeps the copies reachable until FreeOrphans disposes
 * them. A copy must not refer to its original, or the list would keep both alive.
 */
using System.Runtime.CompilerServices;

namespace Vexmar.Desktop;

/// <summary>The GPU's copies of the engine's meshes or textures: made on first use, freed once the original has been collected.</summary>
sealed class GpuCopies<TOriginal, TCopy>(Func<TOriginal, TCopy> upload)
    where TOriginal : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TOriginal, TCopy> copies = [];
    readonly List<(WeakReference Original, TCopy Copy)> made = [];
    int collectionsSeen;

    public TCopy Of(TOriginal original)
    {
        if (copies.TryGetValue(original, out var copy))
            return copy;

        copies.Add(original, copy = upload(original));
        made.Add((new WeakReference(original), copy));
        return copy;
    }

    public void FreeOrphans()
    {
        // Weak references die only in a collection, and the count for generation 0 rises with
        // collections of every generation.
        if (collectionsSeen == GC.CollectionCount(0))
            return;

        collectionsSeen = GC.CollectionCount(0);
        // Backwards, so that removing an entry does not shift one still to be checked.
        for (var i = made.Count - 1; i >= 0; i--)
        {
            if (made[i].Original.IsAlive)
                continue;

            made[i].Copy.Dispose();
            made.RemoveAt(i);
        }
    }
}
