namespace Vexmar.Game;

/// <summary>Keeps a group of ready-made copies for each key. A copy is free while its object is inactive; the taker activates it.</summary>
public sealed class ObjectPool<T> : Component
    where T : Component
{
    public int basePoolSize;
    public int increaseByAtCapacity = 1;

    /// <summary>The key of each of <see cref="items"/>.</summary>
    public int[] index = [];
    public Func<SceneObject>[] items = [];

    readonly Dictionary<int, List<T>> pool = [];

    public void Initialise()
    {
        pool.Clear();
        foreach (var key in index)
            pool[key] = Copies(key, basePoolSize);
    }

    public T? GetItemFromPool(int key)
    {
        if (!pool.TryGetValue(key, out var group))
        {
            Log.Error($"Pool doesn't contain {key}");
            return null;
        }

        if (group.Find(item => !item.Object.Active) is { } free)
            return free;

        Log.Info($"Pool {key} has reached capacity, increasing size by {increaseByAtCapacity}");
        return IncreasePoolSize(key);
    }

    /// <summary>Returns the first of the new copies.</summary>
    public T? IncreasePoolSize(int key)
    {
        var added = Copies(key, increaseByAtCapacity);
        pool[key].AddRange(added);
        return added.FirstOrDefault();
    }

    List<T> Copies(int key, int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            var copy = items[Array.IndexOf(index, key)]();
            copy.Active = false;
            return Object.AddChild(copy).Get<T>();
        }),
    ];
}
