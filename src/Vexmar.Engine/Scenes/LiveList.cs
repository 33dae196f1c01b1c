namespace Vexmar.Engine;

/// <summary>
/// The things a frame phase visits, in the order they joined. Items may join and leave during a visit: one that left is
/// skipped, one that joined waits for the next visit.
/// </summary>
public sealed class LiveList<T>
    where T : class
{
    readonly List<LiveSlot<T>?> slots = [];
    int gaps, visits;

    /// <summary>Places kept, members and gaps alike.</summary>
    internal int Capacity => slots.Count;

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

            // A list that is never visited, such as the renderers of a game with no window, would otherwise only grow.
            if (++gaps > slots.Count / 2 && visits == 0)
                CloseGaps();
        }
    }

    /// <summary>Calls <paramref name="visit"/> for each item. An exception ends that one call and is logged.</summary>
    public void Visit(Action<T> visit)
    {
        CloseGaps();
        visits++;
        try
        {
            for (int i = 0, count = slots.Count; i < count; i++)
            {
                if (slots[i] is { } slot)
                    Log.Guard(visit, slot.Item);
            }
        }
        finally
        {
            visits--;
        }
    }

    void CloseGaps()
    {
        if (gaps == 0 || visits > 0)
            return;

        gaps = 0;
        slots.RemoveAll(static slot => slot is null);
        for (var i = 0; i < slots.Count; i++)
            slots[i]!.Index = i;
    }
}
