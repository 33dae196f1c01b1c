namespace Vexmar.Game;

/// <summary>
/// Waits on a clock that the player can set back. A deadline further off than its own period was set while the clock ran ahead,
/// and would keep the player waiting for as long as it ran ahead: it moves to a period from now.
/// </summary>
public static class Deadline
{
    /// <summary>The deadline, or a period from <paramref name="now"/> when that is sooner; <paramref name="move"/> stores that one.</summary>
    public static DateTime Within(DateTime deadline, TimeSpan period, DateTime now, Action<DateTime> move)
    {
        if (deadline - now <= period)
            return deadline;

        move(now + period);
        return now + period;
    }
}
