/*
 * Runs a component's enumerators in stretches, each up to the next wait. Begin runs the first
 * stretch at once; later the static passes visit the running routines, and Resume checks whether
 * the current wait is over. Advance then goes on until Suspend records a new wait or Stop ends the
 * routine.
 */
namespace Vexmar.Engine;

/// <summary>
/// Work spread over frames, started by <see cref="Component.StartRoutine"/>. Another routine may yield it to await its end.
/// </summary>
public sealed class Routine : WaitCondition
{
    static readonly LiveList<Routine> running = new();

    readonly Component owner;
    readonly LiveSlot<Routine> slot;
    readonly Stack<IEnumerator> nesting = new();
    Wait? waitingFor;
    double dueAt;
    int yieldedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        slot = new(this);
        nesting.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    public override bool keepWaiting => IsRunning;

    public void Stop()
    {
        IsRunning = false;
        running.Set(slot, false);
        owner.Forget(this);
    }

    internal static void RunFrame() => running.Visit(static routine => routine.Resume(null));

    internal static void RunFixedStep() => running.Visit(static routine => routine.Resume(FixedStep));

    internal static void RunEndOfFrame() => running.Visit(static routine => routine.Resume(EndOfFrame));

    internal void Begin()
    {
        // Enlisted before the first stretch, which may already finish and call Stop to take it off
        // again.
        running.Set(slot, true);
        yieldedInFrame = -1;
        Resume(null);
    }

    void Resume(Wait? moment)
    {
        try
        {
            if (moment is null ? IsDue() : waitingFor == moment)
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, owner);
        }
    }

    /// <summary>
    /// The frame check stops a routine that yielded in this frame from resuming in the same frame's
    /// pass. EndOfFrame and FixedStep fall to the last arm, as only their own passes resume them.
    /// </summary>
    bool IsDue() =>
        GameTime.Frame != yieldedInFrame
        && waitingFor switch
        {
            null => true,
            Timed timed => timed.Clock >= dueAt,
            WaitCondition condition => !condition.keepWaiting,
            _ => false,
        };

    void Advance()
    {
        // When an inner enumerator ends, the one that yielded it goes on in the same frame.
        while (IsRunning)
        {
            if (!nesting.TryPeek(out var steps))
                Stop();
            else if (!steps.MoveNext())
                nesting.Pop();
            else if (steps.Current is IEnumerator nested)
                nesting.Push(nested);
            else if (steps.Current is not WaitCondition { keepWaiting: false })
            {
                Suspend(steps.Current);
                return;
            }
        }
    }

    void Suspend(object? yielded)
    {
        waitingFor = yielded is null or Wait
            ? (Wait?)yielded
            : throw new InvalidOperationException($"A routine cannot wait for {yielded}.");
        yieldedInFrame = GameTime.Frame;
        // The due time is kept here because a wait may be shared: Seconds(0.5) yielded at 2 is due
        // at 2.49999.
        if (waitingFor is Timed timed)
            dueAt = timed.Clock + timed.Length - GameTime.Rounding;
    }
}
