/*
 * Collects requests to open and close panels in queues, so that several can be run together by one
 * TransitionAll. A request first withdraws its opposite for the same panel, then joins its queue
 * unless the panel is already in the wanted state. Opening a panel also queues the panels it shows
 * beside itself and closes those it does not tolerate. Only DisableAllPanelsInstant goes round the
 * queues, emptying them and closing the panels directly.
 */
namespace Vexmar.Game;

// A request joins a queue; unless told to skip it, the queues are then run.
public sealed partial class PanelManager
{
    static readonly Queue<PanelID> pendingDisableRequests = new(), pendingEnableRequests = new();

    /// <summary>Opens that wait for the running opens to finish.</summary>
    static readonly Queue<PanelID> pendingPostEnableRequests = new();

    public static void EnablePanel(PanelID panel, bool instant = false, bool skipTransition = false)
    {
        Require(panel);
        // The close is withdrawn or overtaken, so it must no longer be counted as awaited. The ||
        // keeps this to one decrement for a panel that is both queued and closing.
        if (RemoveFromQueue(pendingDisableRequests, panel) || IsPanelDisabling(panel))
            disablesAwaitingCompletion--;
        // An instant request goes on even when the panel is already queued: QueueOpen adds no
        // second entry, but the queues are run at once.
        if (IsPanelEnabled(panel) || !instant && pendingEnableRequests.Contains(panel))
            return;

        QueueOpen(panel);
        if (!skipTransition)
            TransitionAll(instant);
    }

    public static void DisablePanel(PanelID panel, bool instant = false, bool skipTransition = false)
    {
        Require(panel);
        // Comes before the check below, so that a panel which is queued but not yet open loses its
        // place in the queue.
        CancelOpen(panel);
        if (!IsPanelEnabled(panel) || !instant && pendingDisableRequests.Contains(panel))
            return;

        QueueClose(panel);
        if (!skipTransition)
            TransitionAll(instant);
    }

    public static void EnableMultiple(params IEnumerable<PanelID> panels)
    {
        foreach (var panel in panels)
        {
            if (RemoveFromQueue(pendingDisableRequests, panel))
                disablesAwaitingCompletion--;
            if (!IsPanelEnabledCheckAll(panel))
                QueueOpen(panel);
        }

        TransitionAll();
    }

    public static void DisableMultiple(params IEnumerable<PanelID> panels)
    {
        foreach (var panel in panels)
        {
            CancelOpen(panel);
            QueueClose(panel);
        }

        TransitionAll();
    }

    /// <summary>Closes one screen and, when it has gone, opens the other.</summary>
    public static void SwitchToScreen(PanelID from, PanelID to)
    {
        Require(to);
        // Set before anything is queued; while it holds, AndroidBackButton does nothing.
        CurrentTransitionState = TransitionState.Disable;
        TransitionMultiple([from], [to]);
    }

    public static void TransitionMultiple(IEnumerable<PanelID>? toDisable, IEnumerable<PanelID>? toEnable)
    {
        // Both loops only queue, so that the single run at the end sees the closes and opens
        // together. An open panel named in both lists stays open, as its EnablePanel takes the
        // close out again.
        foreach (var panel in toDisable ?? [])
            DisablePanel(panel, skipTransition: true);
        foreach (var panel in toEnable ?? [])
            EnablePanel(panel, skipTransition: true);
        TransitionAll();
    }

    public static void DisableAllPanels()
    {
        // QueueClose passes over panels that are not enabled. Unlike DisableMultiple, this leaves
        // queued opens in place.
        foreach (var panel in Enum.GetValues<PanelID>())
            QueueClose(panel);
        TransitionAll();
    }

    public static void DisableAllPanelsInstant()
    {
        // Emptied first as well, or the first close to complete would start the opens that were waiting for it.
        ClearRequests();
        foreach (var panel in Enum.GetValues<PanelID>().Where(IsPanelEnabled))
            TransitionOff(panel, instant: true);
        // Drops whatever was requested while the panels were closing.
        ClearRequests();
    }

    /// <summary>Takes the first such value out and keeps the order of the rest. False when there was none.</summary>
    public static bool RemoveFromQueue(Queue<PanelID> queue, PanelID value)
    {
        // A Queue cannot give up an entry from its middle, so it is rebuilt from a list. Taking A
        // out of A, B, A leaves B, A.
        var rest = queue.ToList();
        var removed = rest.Remove(value);
        queue.Clear();
        rest.ForEach(queue.Enqueue);
        return removed;
    }

    static void QueueOpen(PanelID panel)
    {
        if (!pendingEnableRequests.Contains(Require(panel).panelID))
            pendingEnableRequests.Enqueue(panel);
        // Runs even when the panel was already queued.
        HandleExtraPanels(panel);
    }

    static void QueueClose(PanelID panel)
    {
        if (IsPanelEnabled(panel) && !pendingDisableRequests.Contains(panel))
            pendingDisableRequests.Enqueue(panel);
    }

    static void CancelOpen(PanelID panel)
    {
        // An open may be waiting in either queue; one that has already started is not stopped
        // here.
        RemoveFromQueue(pendingEnableRequests, panel);
        RemoveFromQueue(pendingPostEnableRequests, panel);
    }

    static void ClearRequests()
    {
        pendingDisableRequests.Clear();
        pendingEnableRequests.Clear();
        pendingPostEnableRequests.Clear();
    }

    static void HandleExtraPanels(PanelID id)
    {
        var panel = Require(id);
        foreach (var extra in panel.panelsToShow)
        {
            var locked = extra == PanelID.Nav && MasterManager.LevelManager.CurrentCampaignLevelIndex < Global.PostFTUELevelId;
            // Queued directly rather than through QueueOpen, so an extra's own extras are not
            // followed and two panels that name each other cannot recurse.
            if (!locked && !IsPanelEnabledCheckAll(extra))
                pendingEnableRequests.Enqueue(extra);
        }

        foreach (var unwanted in panel.panelsNotToShow)
            QueueClose(unwanted);
    }
}
