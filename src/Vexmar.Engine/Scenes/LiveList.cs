namespace Vexmar.Engine;

/// <summary>
/// The things a frame phase visits, in the order they joined. Items may join and leave during a visit: one that left is
/// skipped, one that joined waits for the next visit.
/// </summary>
public sealed class LiveList<T>
    where T : class
{
    readonly List<LiveSlot<T>?> slots = [];
    bool hasGaps;

    public void Set(LiveSlot<T> slot, bool member)
    {
        if (member == slot.Index >= 0)
            return;

        if (member)
        {
            slot.Index = slots.Count;
            slots.Add(slot);
        }
        else
        {
            slots[slot.Index] = null;
            slot.Index = -1;
            hasGaps = true;
        }
    }

    /// <summary>Calls <paramref name="visit"/> for each item. An exception ends that one call and is logged.</summary>
    public void Visit(Action<T> visit)
    {
        CloseGaps();
        for (int i = 0, count = slots.Count; i < count; i++)
        {
            if (slots[i] is { } slot)
                Log.Guard(visit, slot.Item);
        }
    }

    void CloseGaps()
    {
        if (!hasGaps)
            return;

        hasGaps = false;
        slots.RemoveAll(static slot => slot is null);
        for (var i = 0; i < slots.Count; i++)
            slots[i]!.Index = i;
    }
}
