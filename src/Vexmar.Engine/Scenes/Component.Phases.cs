/*
 * Decides when components get their start and per-frame callbacks. A change of IsRunning reaches
 * Schedule, which queues a component that has not started and moves a started one in or out of the
 * phase lists it needs. RunStarts empties the queue, and the other Run methods visit the lists.
 * Queue, lists and the cache of phases are static, so all components share them.
 */
namespace Vexmar.Engine;

public abstract partial class Component
{
    static readonly LiveList<Component> fixedStepping = new(), updating = new(), lateUpdating = new();
    static readonly Dictionary<Type, (bool FixedStep, bool Update, bool LateUpdate)> phasesByType = [];
    static readonly List<Component> awaitingStart = [];

    LiveSlot<Component>? fixedStepSlot, updateSlot, lateUpdateSlot;
    bool startQueued;

    /// <summary>Starts what has been enabled since the last call. One that an earlier start disables stays unstarted.</summary>
    internal static void RunStarts()
    {
        // Count is read afresh on each turn, so a component that a start callback enables is
        // started in this same pass.
        for (var i = 0; i < awaitingStart.Count; i++)
        {
            var component = awaitingStart[i];
            component.startQueued = false;
            if (!component.IsRunning || component.started)
                continue;

            // Set before Schedule, which would otherwise queue another start instead of joining
            // the phase lists.
            component.started = true;
            component.Schedule();
            startsDone = i + 1;
            Log.Guard(static self => self.OnStart(), component);
        }

        awaitingStart.Clear();
        startsDone = 0;
    }

    internal static void RunFixedSteps() => fixedStepping.Visit(static component => component.OnFixedStep());

    internal static void RunUpdates() => updating.Visit(static component => component.OnUpdate());

    internal static void RunLateUpdates() => lateUpdating.Visit(static component => component.OnLateUpdate());

    /// <summary>How far <see cref="RunStarts"/> has come: nothing may be queued before this place.</summary>
    static int startsDone;

    void Schedule()
    {
        if (!started)
        {
            if (IsRunning && !startQueued)
                QueueStart();
            return;
        }

        var (fixedStep, update, lateUpdate) = OverriddenPhases();
        if (fixedStep)
            fixedStepping.Set(fixedStepSlot ??= new(this), IsRunning);
        if (update)
            updating.Set(updateSlot ??= new(this), IsRunning);
        if (lateUpdate)
            lateUpdating.Set(lateUpdateSlot ??= new(this), IsRunning);
    }

    void QueueStart()
    {
        startQueued = true;
        var place = awaitingStart.Count;
        // Only higher orders are passed, so equal ones keep their arrival order: a 0 joining 0, 5
        // lands between them.
        while (place > startsDone && awaitingStart[place - 1].StartOrder > StartOrder)
            place--;
        awaitingStart.Insert(place, this);
    }

    // Most components override no per-frame callback; leaving them out of the lists makes them free.
    (bool FixedStep, bool Update, bool LateUpdate) OverriddenPhases()
    {
        if (!phasesByType.TryGetValue(GetType(), out var phases))
            phasesByType[GetType()] = phases = (IsOverridden(OnFixedStep), IsOverridden(OnUpdate), IsOverridden(OnLateUpdate));
        return phases;

        // The delegate resolves to the most derived override, so one inherited from an
        // intermediate class counts too.
        static bool IsOverridden(Action callback) => callback.Method.DeclaringType != typeof(Component);
    }
}
