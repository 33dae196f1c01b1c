/*
 * Runs the queued panel closes and opens in phases, closes first. TransitionAll starts the closes;
 * each finished one reaches OnDisabledCallback, which counts down and starts the opens at zero. An
 * open that ends is reported to TransitionOnCompleted, and once no panel is left opening,
 * FinishOpens returns to Idle and hands on the panels deferred meanwhile. TransitionOn and
 * TransitionOff do the work for one panel, for the queue loops as well as for direct callers.
 * ResumeStalledPhase, run from OnLateUpdate, ends a phase that no completion will end.
 */
namespace Vexmar.Game;

public sealed partial class PanelManager
{
    static readonly HashSet<PanelID> currentEnablingPanels = [];
    static int disablesAwaitingCompletion;

    public enum TransitionState
    {
        Idle,

        /// <summary>Closes are running; opens wait for them.</summary>
        Disable,

        /// <summary>Opens are running; further opens wait for them.</summary>
        Enable,
    }

    public static TransitionState CurrentTransitionState { get; private set; }

    /// <summary>A screen has been asked for and waits for the running transitions.</summary>
    public static bool IsBetweenScreens => CurrentTransitionState != TransitionState.Idle && pendingEnableRequests.Count > 0;

    /// <summary>Runs the queued requests.</summary>
    public static void TransitionAll(bool instant = false)
    {
        if (instant)
            TransitionAllInstantly();
        else if (pendingDisableRequests.Count > 0)
        {
            CurrentTransitionState = TransitionState.Disable;
            StartQueuedCloses(instant: false);
        }
        else if (CurrentTransitionState == TransitionState.Idle)
            StartQueuedOpens(instant: false);
        else if (CurrentTransitionState == TransitionState.Enable)
        {
            // Opens asked for during the Enable phase are kept for FinishOpens, without repeats:
            // with A and B queued and B already deferred, only A is added.
            foreach (var panel in pendingEnableRequests.Except(pendingPostEnableRequests).ToArray())
                pendingPostEnableRequests.Enqueue(panel);
        }
    }

    /// <summary>Opens one panel now, whatever the queues hold.</summary>
    public static void TransitionOn(PanelID id, bool instant = false)
    {
        var panel = Require(id);
        CancelOpen(id);
        // Add returns false for an id the set already holds, so an open under way is not started
        // twice.
        if (panel.IsActive || !currentEnablingPanels.Add(id))
            return;

        onPreEnableSubscriptions.Run(id);
        panel.TransitionPanelOn(instant ? TransitionStates.OnIdle : TransitionStates.On, instant, OnPostEnabledCallback);
        if (panel.addToNavigationHistory)
            AddToNavigationHistory(id);
    }

    /// <summary>Closes one panel now, whatever the queues hold.</summary>
    public static void TransitionOff(PanelID id, bool instant = false)
    {
        var panel = Require(id);
        // The close cuts short any open of this panel, which must then no longer hold up the
        // Enable phase.
        currentEnablingPanels.Remove(id);
        onPreDisableSubscriptions.Run(id);
        panel.TransitionPanelOff(instant ? TransitionStates.OffIdle : TransitionStates.Off, instant, OnDisabledCallback);
    }

    public static void TransitionOnCompleted(PanelID panel)
    {
        // A panel that is opening again by the time the report arrives stays in the set.
        if (!IsPanelEnabling(panel))
            currentEnablingPanels.Remove(panel);

        // A close that began meanwhile owns the phase now, and will start whatever waits.
        if (currentEnablingPanels.Count == 0 && CurrentTransitionState != TransitionState.Disable)
            FinishOpens();
    }

    static void TransitionAllInstantly()
    {
        StartQueuedCloses(instant: true);
        var phase = CurrentTransitionState;
        StartQueuedOpens(instant: true);
        // StartQueuedOpens writes Idle when nothing is queued. That would lose a Disable phase
        // whose animated closes still run, so the earlier phase is put back.
        if (CurrentTransitionState == TransitionState.Idle)
            CurrentTransitionState = phase;
    }

    static void StartQueuedCloses(bool instant)
    {
        disablesAwaitingCompletion = pendingDisableRequests.Count;
        // The number due is fixed up front, so what subscribers queue meanwhile waits for a later
        // pass; TryDequeue ends the loop if they empty the queue.
        for (var due = pendingDisableRequests.Count; due > 0 && pendingDisableRequests.TryDequeue(out var panel); due--)
            TransitionOff(panel, instant);
    }

    static void StartQueuedOpens(bool instant)
    {
        CurrentTransitionState = pendingEnableRequests.Count > 0 ? TransitionState.Enable : TransitionState.Idle;
        for (var due = pendingEnableRequests.Count; due > 0 && pendingEnableRequests.TryDequeue(out var panel); due--)
            TransitionOn(panel, instant);
    }

    static void FinishOpens()
    {
        CurrentTransitionState = TransitionState.Idle;
        if (pendingPostEnableRequests.Count == 0)
            return;

        // Copied and cleared before the call, so that panels deferred during it are kept for the
        // next round.
        var deferred = pendingPostEnableRequests.ToArray();
        pendingPostEnableRequests.Clear();
        TransitionMultiple(null, deferred);
    }

    static void OnPostEnabledCallback(PanelID panel, bool opened) => onPostEnableSubscriptions.Run(panel);

    static void OnDisabledCallback(PanelID panel, bool opened)
    {
        if (!Initialised || App.IsQuitting)
            return;

        onDisableSubscriptions.Run(panel);
        // A close started directly through TransitionOff is not counted, so the count may already
        // be zero here.
        if (disablesAwaitingCompletion > 0)
            disablesAwaitingCompletion--;
        if (CurrentTransitionState == TransitionState.Disable && disablesAwaitingCompletion <= 0)
            StartQueuedOpens(instant: false);
    }

    /// <summary>A phase ends when its last transition completes; this ends one that has no transition left to do so.</summary>
    static void ResumeStalledPhase()
    {
        // Closing a panel in mid-open takes it out of the set without going through
        // TransitionOnCompleted, so an empty set can still be in the Enable phase.
        if (CurrentTransitionState == TransitionState.Enable && currentEnablingPanels.Count == 0)
            FinishOpens();
        else if (CurrentTransitionState == TransitionState.Disable
            && !Array.Exists(Panels, panel => panel?.currentTransitionState == Panel.TransitionState.Disable))
            StartQueuedOpens(instant: false);
    }
}
