namespace Vexmar.Engine;

/// <summary>An item's place in one <see cref="LiveList{T}"/>, kept by the item so that leaving costs no search.</summary>
public sealed class LiveSlot<T>(T item)
    where T : class
{
    internal T Item { get; } = item;

    internal int Index { get; set; } = -1;
}
