namespace Vexmar.Engine;

/// <summary>A list whose items may be read where they lie, for as long as nothing is added.</summary>
sealed class Pile<T>
{
    T[] items = [];

    public int Count { get; private set; }

    /// <summary>The items so far, in the pile's own array.</summary>
    public ArraySegment<T> Items => new(items, 0, Count);

    public void Add(T item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, Math.Max(64, items.Length * 2));
        items[Count++] = item;
    }

    public void Clear() => Count = 0;
}
