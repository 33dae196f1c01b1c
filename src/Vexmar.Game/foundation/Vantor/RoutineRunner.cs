/*
 * Starts routines on a RunningMan component that Instance finds or creates on demand. Registered
 * routines are also kept in a dictionary under their owner, wrapped so that the entry goes when
 * the routine ends. Starting a second one for the same owner either throws or stops the first, as
 * the caller chooses. Plain routines from StartRoutine are not tracked.
 */
namespace Vantor;

/// <summary>Runs at most one routine for each owner, on a hidden host that outlives every scene.</summary>
public static class RoutineRunner
{
    static readonly Dictionary<object, Routine> registeredRoutines = [];
    static RunningMan? runner;

    /// <summary>Null once the application is quitting and no host is left.</summary>
    public static RunningMan? Instance
    {
        get
        {
            // The quit check keeps a late call during shutdown from creating a new host.
            if (runner.Alive() is null && !RunningMan.ApplicationHasQuit)
                runner = Scene.Find<RunningMan>() ?? Scene.Add(nameof(RoutineRunner), new RunningMan());
            return runner.Alive();
        }
    }

    public static Routine? StartRoutine(IEnumerator routine) => Instance?.StartRoutine(routine);

    public static void StopRoutine(Routine? handle) => handle?.Stop();

    public static bool HasRegisteredRoutine(object key) => registeredRoutines.ContainsKey(key);

    public static Routine? StartRegisteredRoutine(object key, IEnumerator routine, bool throwOnDuplicate)
    {
        if (throwOnDuplicate && HasRegisteredRoutine(key))
            throw new OperationCanceledException($"RoutineRunner attempted to start another routine for the registering object '{key}'");

        StopRegisteredRoutine(key);
        var handle = StartRoutine(ThenUnregister());
        // A routine that is already over has had its chance to unregister, so storing its handle
        // now would leave the key taken. With no host the handle is null and nothing is stored.
        if (handle is { IsRunning: true })
            registeredRoutines[key] = handle;
        return handle;

        IEnumerator ThenUnregister()
        {
            yield return routine;
            registeredRoutines.Remove(key);
        }
    }

    public static bool StopRegisteredRoutine(object key)
    {
        // The entry is removed here because a stopped wrapper does not reach its own Remove.
        registeredRoutines.Remove(key, out var handle);
        handle?.Stop();
        return handle is not null;
    }

    public sealed class RunningMan : Component
    {
        public static bool ApplicationHasQuit => App.IsQuitting;

        protected override void OnCreate() => Scene.KeepAcrossLoads(Object);

        /// <summary>
        /// Handles are of no use without their host, so their keys are freed for the next one.
        /// </summary>
        protected override void OnDestroy() => registeredRoutines.Clear();
    }
}
