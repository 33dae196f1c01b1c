/*
 * Hands out items through GetNextItem and takes them back through ReturnItem, with AliveObjects as
 * the border in one list: indexes below it are in use, the rest are parked. Taking an item moves
 * the border up by one, and returning one swaps it to the border and moves that down. The indexer
 * and the find methods look only below the border. Items are created only when none is parked, and
 * gaps are cleared out when they get in the way.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Reusable items. Those in use form the front of the list and the parked ones follow; a destroyed item counts as a gap.</summary>
public sealed class ObjectPool<T>(
    Func<T?> _onCreate, Action<T>? onEnabled = null, Action<T>? onDisabled = null, Action<T>? onDestroy = null, int poolLimit = -1)
    where T : class
{
    readonly List<T> itemPool = [];
    readonly Func<T?> onCreateItem = _onCreate ?? throw new ArgumentNullException(nameof(_onCreate));

    public event Action<T>? OnCreated;

    public event Action<T>? OnEnabled = onEnabled;

    public event Action<T>? OnDisabled = onDisabled;

    public event Action<T>? OnDestroy = onDestroy;

    /// <summary>How many items are in use.</summary>
    public int AliveObjects { get; set; }

    /// <summary>The most items, in use and parked together; -1 for no limit.</summary>
    public int PoolLimit { get; set; } = poolLimit;

    bool IsFull => PoolLimit >= 0 && itemPool.Count >= PoolLimit;

    public T this[int index] => index >= 0 && index < AliveObjects ? itemPool[index] : throw new IndexOutOfRangeException();

    /// <summary>False only when the limit stands in the way.</summary>
    public bool GetNextItem([NotNullWhen(true)] out T? item)
    {
        // Only gaps at the border are dropped here, up to the first usable parked item; those
        // among the items in use wait for RemoveGaps.
        while (AliveObjects < itemPool.Count && IsGap(itemPool[AliveObjects]))
            itemPool.RemoveAt(AliveObjects);

        item = AliveObjects < itemPool.Count ? itemPool[AliveObjects] : Create();
        if (item is null)
            return false;

        // The callback runs while the item still counts as parked, so the indexer and FindIndex do
        // not reach it yet.
        OnEnabled?.Invoke(item);
        AliveObjects++;
        return true;
    }

    public bool ReturnItem(T item)
    {
        // FindIndex skips gaps and parked items, so returning a destroyed item, or the same one
        // twice, gives false and leaves the count alone.
        var index = FindIndex(each => each == item);
        if (index < 0)
            return false;

        // The last item in use fills the hole: with A, B, C in use, returning A leaves C, B in use
        // and A parked. Indexes of items in use therefore change, and a loop that returns items by
        // index should run backwards.
        AliveObjects--;
        (itemPool[index], itemPool[AliveObjects]) = (itemPool[AliveObjects], item);
        OnDisabled?.Invoke(item);
        return true;
    }

    /// <summary>Parks every item, or destroys them all.</summary>
    public void ResetPool(bool destroyItems = false)
    {
        RemoveGaps();
        if (destroyItems)
        {
            foreach (var (index, item) in itemPool.Index())
            {
                // Parked items had this call when they were returned, so only those in use get it
                // before being destroyed.
                if (index < AliveObjects)
                    OnDisabled?.Invoke(item);
                OnDestroy?.Invoke(item);
            }

            itemPool.Clear();
        }
        else
        {
            for (var index = AliveObjects - 1; index >= 0; index--)
                OnDisabled?.Invoke(itemPool[index]);
        }

        AliveObjects = 0;
    }

    public T? Find(Predicate<T> predicate, int startIndex = 0) =>
        FindIndex(predicate, startIndex) is >= 0 and var index ? itemPool[index] : null;

    public int FindIndex(Predicate<T> predicate, int startIndex = 0)
    {
        for (var index = startIndex; index < AliveObjects; index++)
        {
            if (!IsGap(itemPool[index]) && predicate(itemPool[index]))
                return index;
        }

        return -1;
    }

    static bool IsGap(T item) => item is IDestroyable { IsDestroyed: true };

    void RemoveGaps()
    {
        // Count before removing, while AliveObjects still matches the positions: three in use with
        // one gap among them become two.
        AliveObjects -= itemPool.Take(AliveObjects).Count(IsGap);
        itemPool.RemoveAll(IsGap);
    }

    T? Create()
    {
        // Gaps count towards the limit, so a full pool drops them first and fails only if it is
        // still full.
        if (IsFull)
            RemoveGaps();
        if (IsFull)
        {
            Log.Error($"Unable to create a new pool entry for use. The pool has reached the maximum size of {PoolLimit}");
            return null;
        }

        var item = onCreateItem() ?? throw new InvalidOperationException("Unable to create a new item of type T for the pool");
        OnCreated?.Invoke(item);
        // Nothing is parked at this point, so the new item lands at index AliveObjects, just where
        // GetNextItem moves the border past it.
        itemPool.Add(item);
        return item;
    }
}
