/*
 * Starts routines on a component that call back after a time, a number of frames, the end of the
 * frame or a condition. The simple waits go through RoutineExtensions.After, while the condition
 * with a time limit runs its own loop.
 */
using Vexmar.Game;

namespace Vantor;

// Callbacks that run later on a component, and end with it.
public static partial class HaldenUtils
{
    /// <summary>With nothing to wait for, calls back at once and starts no routine.</summary>
    public static Routine? WaitToExecute(this Component component, float duration, Action? callback, bool useRealtime = false)
    {
        if (duration > 0)
            return component.StartRoutine(
                CallbackAfterOperationRoutine(useRealtime ? Wait.RealSeconds(duration) : Wait.Seconds(duration), callback));

        // The callback has already run by the time the caller gets null, so the caller must not
        // rely on having the handle first.
        callback?.Invoke();
        return null;
    }

    public static Routine ExecuteAtEndOfFrame(this Component component, Action? callback) =>
        component.StartRoutine(CallbackAfterOperationRoutine(Wait.EndOfFrame, callback));

    /// <summary>
    /// The lambda counts down its captured frames at each check: 2 fails at 2 and at 1, then passes
    /// at 0, on the third check.
    /// </summary>
    public static Routine ExecuteAfterFrames(this Component component, int frames, Action? callback) =>
        component.StartRoutine(CallbackAfterOperationRoutine(Wait.Until(() => frames-- <= 0), callback));

    public static Routine ExecuteOnConditionOrAfterTime(
        this Component component, Func<bool> condition, float maxDuration, Action? callback, bool useRealtime = false) =>
        component.StartRoutine(WaitForConditionOrTimeRoutine(condition, maxDuration, callback, useRealtime));

    static IEnumerator CallbackAfterOperationRoutine(Wait operation, Action? callback) => RoutineExtensions.After(operation, callback);

    static IEnumerator WaitForConditionOrTimeRoutine(Func<bool> condition, float maxDuration, Action? callback, bool useRealtime)
    {
        // Time is tested first, so a limit of zero or less calls back without asking the
        // condition. The callback is not told whether the condition or the limit ended the wait.
        for (var elapsed = 0f; elapsed < maxDuration && !condition(); elapsed += useRealtime ? GameTime.RealDelta : GameTime.Delta)
            yield return null;
        callback?.Invoke();
    }
}
