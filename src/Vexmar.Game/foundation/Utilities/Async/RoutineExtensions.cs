/*
 * Pairs routine builders, which return an IEnumerator that does nothing until started, with
 * extension methods that start them on a component. Most one-shot callbacks end in After, which
 * yields one wait and then calls back. Work that must outlive a scene is started on GlobalHost,
 * which is created on first use. Stopping a routine before its wait ends means its callback does
 * not run.
 */
namespace Vexmar.Game;

/// <summary>Ready-made routines, and the ways to start them on a component or on the global host.</summary>
public static class RoutineExtensions
{
    /// <summary>
    /// Null until GlobalHost is first read; a host that is no longer alive is replaced on the next
    /// read.
    /// </summary>
    static GlobalRoutinesBehaviour? host;

    /// <summary>The component to start a callback on when it must survive scene loads.</summary>
    public static Component GlobalHost => host = host.Alive() ?? Scene.Add("[Global Routines]", new GlobalRoutinesBehaviour());

    public static Routine StartGlobalRoutine(IEnumerator routine) => GlobalHost.StartRoutine(routine);

    public static void StopGlobalRoutine(Routine? handle) => handle?.Stop();

    /// <summary>
    /// Reads the field, not GlobalHost, so that stopping does not create a host. It also ends
    /// callbacks that other code has pending there, such as the next step of an AsyncCallbackQueue.
    /// </summary>
    public static void StopAllGlobalRoutines() => host?.StopAllRoutines();

    public static Routine DelayedCallback(this Component component, float seconds, Action? callback) =>
        component.StartRoutine(DelayedCallbackRoutine(seconds, callback));

    public static Routine NextFrame(this Component component, Action? callback) => component.StartRoutine(NextFrameRoutine(callback));

    public static Routine TransitionCallback(
        this Component component, float duration, Action<float>? progress, Action? completion = null) =>
        component.StartRoutine(TransitionCallbackRoutine(duration, progress, completion));

    public static Routine TransitionLoopCallback(this Component component, float duration, Action<float>? progress) =>
        component.StartRoutine(TransitionLoopCallbackRoutine(duration, progress));

    public static Routine ConditionCallback(this Component component, Func<bool> _conditionCallback, Action? callback) =>
        component.StartRoutine(ConditionCallbackRoutine(
            _conditionCallback ?? throw new ArgumentNullException(nameof(_conditionCallback), "Condition callback cannot be null"),
            callback));

    public static Routine WaitAll(this Component component, Action? callback, params IEnumerable<WaitCondition?> conditions) =>
        component.StartRoutine(WaitAllRoutine(callback, conditions));

    public static IEnumerator DelayedCallbackRoutine(float seconds, Action? callback) => After(Wait.Seconds(seconds), callback);

    public static IEnumerator NextFrameRoutine(Action? callback) => After(null, callback);

    public static IEnumerator WaitEndFrameRoutine(Action callback) => After(Wait.EndOfFrame, callback);

    public static IEnumerator ConditionCallbackRoutine(Func<bool> condition, Action? callback) => After(Wait.Until(condition), callback);

    /// <summary>Reports progress every frame, ending on exactly 1. The starting frame already counts.</summary>
    public static IEnumerator TransitionCallbackRoutine(float duration, Action<float>? progress, Action? completion = null)
    {
        // With a duration of 1 and frames of 0.25, progress gets 0.25, 0.5, 0.75 and then the
        // final 1 below. A duration of zero or less skips the loop and finishes in the first step.
        for (var elapsed = GameTime.Delta; elapsed < duration; elapsed += GameTime.Delta)
        {
            progress?.Invoke(Maths.Clamp01(elapsed / duration));
            yield return null;
        }

        progress?.Invoke(1);
        completion?.Invoke();
    }

    public static IEnumerator TransitionLoopCallbackRoutine(float duration, Action<float>? progress)
    {
        // Has no end of its own: it runs until its routine is stopped.
        while (true)
        {
            yield return TransitionCallbackRoutine(duration, progress);

            // Without a frame between laps, a lap shorter than one frame would never let the frame end.
            yield return null;
        }
    }

    public static IEnumerator WaitAllRoutine(Action? callback, params IEnumerable<WaitCondition?> conditions)
    {
        // The conditions are enumerated only after this frame, so a lazy sequence is read then.
        // Null conditions count as met, and an empty list does not wait.
        yield return null;
        yield return After(new CompositeWait([.. conditions]), callback);
    }

    /// <summary>
    /// A null wait lasts one frame, which is how NextFrameRoutine works.
    /// </summary>
    internal static IEnumerator After(Wait? wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }
}
