namespace Vexmar.Game;

// The clockwork of perks that run by themselves.
public partial class Animal
{
    Routine? useSpecialRoutine;

    /// <summary>It is alive and its battle is on, though perhaps paused.</summary>
    protected bool IsFighting => !Dead && Battle.BattleInProgress;

    /// <summary>Runs <see cref="UseSpecial"/> every <paramref name="time"/> seconds for as long as it fights.</summary>
    public void StartUseSpecialRepeating(float time)
    {
        var timer = 0f;
        StartAfresh(ref useSpecialRoutine, EveryFrame(() => UseSpecialEvery(time, ref timer)));
    }

    /// <summary>One frame of a timer that runs the perk whenever it reaches <paramref name="period"/>.</summary>
    protected void UseSpecialEvery(float period, ref float timer)
    {
        if ((timer += GameTime.Delta) < period)
            return;

        timer = 0;
        UseSpecial();
    }

    /// <summary>Takes a step a frame for as long as it fights and <paramref name="goesOn"/> holds. It sits out a pause.</summary>
    protected IEnumerator EveryFrame(Action step, Func<bool>? goesOn = null, Wait? moment = null)
    {
        while (goesOn?.Invoke() ?? true)
        {
            yield return moment;
            if (!IsFighting)
                yield break;
            if (active && !MasterManager.Paused)
                step();
        }
    }

    /// <summary>Starts a routine in place of the one that <paramref name="handle"/> holds.</summary>
    protected void StartAfresh(ref Routine? handle, IEnumerator steps)
    {
        handle?.Stop();
        handle = Object.IsActive ? StartRoutine(steps) : null;
    }
}
