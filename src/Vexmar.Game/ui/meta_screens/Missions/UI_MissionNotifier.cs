/*
 * Queues mission updates and acorn gains, and shows them one at a time through a single routine.
 * The Queue methods add an entry and start Display if it isn't running; Display waits out battles
 * and visible toasts, then hands over to ShowNextMission or CountAcorns until both queues are
 * empty. displayRoutine is non-null exactly while that routine is pending, so each way of ending
 * it must clear the field.
 */
namespace Vexmar.Game;

/// <summary>Toasts for missions that have advanced, and a count of the acorns gained. Both wait for a battle to end.</summary>
public sealed partial class UI_MissionNotifier() : ScreenScript(new Panel(PanelID.DailyQuestProgress) { addToNavigationHistory = false })
{
    const float diamondsTickSpeed = 0.04f, AcornPause = 1;

    /// <summary>Seconds before the acorns are shown, so that a merge can have its moment first.</summary>
    public float diamondsDelay;

    readonly List<Mission> displayQueue = [];
    readonly List<int> diamondsQueue = [];
    bool lastDiamondsFromMerge;
    Routine? displayRoutine;

    public bool progressAnimOff => !progressGO.Active;

    public bool completeAnimOff => !completeGO.Active;

    public void QueueProgressDisplay(Mission mission)
    {
        // A mission waits in the queue once at most. Its values are read when it is shown, so
        // further progress made meanwhile is included.
        if (mission.notified || displayQueue.Contains(mission))
            return;

        displayQueue.Add(mission);
        displayRoutine ??= StartRoutine(Display());
    }

    public void QueueDiamondDisplay(int amount, bool fromMerge)
    {
        // Queueing also resets the delay to 0, so SetDiamondsNotifDelay has to be called after
        // this for the same gain.
        diamondsQueue.Add(amount);
        (lastDiamondsFromMerge, diamondsDelay) = (fromMerge, 0);
        displayRoutine ??= StartRoutine(Display());
        Audio.Play("UI_Diamond_Soft_Currency");
    }

    public void SetDiamondsNotifDelay(float delay) => diamondsDelay = delay;

    public void DisableCurrent() => progressGO.Active = completeGO.Active = false;

    /// <summary>Hides what is shown and drops what was still to come, when the screens it belonged to are gone.</summary>
    public void Forget()
    {
        // The routine is stopped before the lists are emptied, because CountAcorns later removes
        // entries it counted at its start.
        displayRoutine?.Stop();
        displayRoutine = null;
        displayQueue.Clear();
        diamondsQueue.Clear();
        DisableCurrent();
        diamondsGO.Active = false;
    }

    protected override void OnPostDisable() => DisableCurrent();

    // Past the queues: a toast must neither wait for a change of screens nor hurry one.
    static void Open()
    {
        if (!PanelManager.IsPanelEnabled(PanelID.DailyQuestProgress))
            PanelManager.TransitionOn(PanelID.DailyQuestProgress, instant: true);
    }

    IEnumerator Display()
    {
        // Waiting for the end of the frame lets everything queued during it be present before the
        // first choice is made.
        yield return Wait.EndOfFrame;
        while (displayQueue.Count + diamondsQueue.Count > 0)
        {
            // Acorns go ahead of missions, which are shown only when no gains wait. With TOLOn
            // off, gains are dropped without being shown.
            if (MasterManager.BattleManager.BattleInProgress || !progressAnimOff || !completeAnimOff)
                yield return null;
            else if (diamondsQueue.Count == 0)
                ShowNextMission();
            else if (ABTestingManager.TOLOn)
                yield return CountAcorns();
            else
                diamondsQueue.Clear();
        }

        // Without this the Queue methods would take the finished routine for a running one and
        // later entries would never appear.
        displayRoutine = null;
    }

    void ShowNextMission()
    {
        var mission = displayQueue[0];
        displayQueue.RemoveAt(0);
        Open();
        // Only completion is marked as notified, so a mission can have several progress toasts but
        // one for completion.
        mission.notified = mission.Complete;
        (mission.Complete ? completeDescription : progressDescription).SetNewLocID(mission.Stat.descritpion, MissionLooks.Values(mission));
        (progressIcon.Sprite, progressFill.Fraction) = (MissionLooks.Icon(mission), mission.Share);
        // Copies keep the toast's numbers as they were when it appeared, even if the mission
        // advances while it is up.
        var (progress, goal) = (mission.progress, mission.goal);
        progressAmount.ShowNumbers(() => Numbers.OutOf(progress, goal));
        (mission.Complete ? completeGO : progressGO).Active = true;
        Audio.Play(mission.Complete ? "UI_MissionComplete" : "UI_MissionProgress");
    }

    IEnumerator CountAcorns()
    {
        // The balance already includes the gains, so the count starts below it: with a balance of
        // 50 and gains of 3 and 2, it runs from 45 with "+5" up to 50.
        var (balance, gains, gained) =
            (MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Diamonds), diamondsQueue.Count, diamondsQueue.Sum());
        // The delay is read after this frame has passed, so one set just after queueing still
        // counts.
        yield return null;
        yield return Wait.Seconds(diamondsDelay);

        Open();
        (mergeTextParent.Active, diamondsGO.Active) = (lastDiamondsFromMerge, true);
        for (var left = gained; left >= 0; left--)
        {
            (diamondsTotal.Value, diamondsCountdown.Shown(left > 0).Text) = (Math.Max(balance - left, 0), $"+{left}");
            // The first and last figures are held for a second and those between for 0.04 s, so a
            // gain of 5 takes about 2.16 s.
            yield return Wait.Seconds(left == gained || left == 0 ? AcornPause : diamondsTickSpeed);
        }

        // Only the gains counted at the start are removed; any queued during the count stay for
        // the next round.
        diamondsQueue.RemoveRange(0, gains);
        diamondsGO.Active = false;
    }
}
