/*
 * Shows progress through the battle pass and animates what was won since the last time. OnEnable
 * and the UpdateNotifications event both lead to Refresh, which reports connection and season
 * through events and then starts Replay. Replay runs from the saved LastShown to the manager's
 * present standing, saves the new point and writes the final values. The isReplaying flag keeps a
 * second run from starting over the first.
 */
using System.Text.Json;

namespace Vexmar.Game;

/// <summary>The way to the pass. Its bar replays, tier by tier, the tickets won since the player last saw it.</summary>
public sealed partial class UI_BattlePassButton : WidgetComponent
{
    /// <summary>Seconds for the bar's run within one tier, and for its rest when it is full.</summary>
    public float lerpTime = 1, fullBarHangTime = 1;

    Routine? lerpRoutine;
    bool isReplaying;

    public event Action<bool>? forPlayFabConnectionStatus, onNoBattlePass;

    public event Action? onProgressFull;

    static BattlePassManager Manager => MasterManager.BattlePassManager;

    /// <summary>
    /// Unreadable JSON gives a default value, whose null passId differs from the pass's id, so
    /// Replay starts over from tier 0 with no tickets.
    /// </summary>
    static Progress LastShown
    {
        get
        {
            try
            {
                return RecordJson.Read<Progress>(MasterManager.SaveManager.GetString(SavedStrings.BattlePassHeaderProgress, "{}"));
            }
            catch (JsonException)
            {
                // All that is lost with it is where the replay starts.
                return default;
            }
        }
        set => MasterManager.SaveManager.SetString(SavedStrings.BattlePassHeaderProgress, RecordJson.Write(value), saveImmediately: true);
    }

    public void OpenBattlePass() => PanelManager.SwitchToScreen(PanelManager.PeekActivePanel(), PanelID.BattlePass);

    public void SetProgressDisplayValues(int current, int total, float progress, int tier)
    {
        nextTierSlider.Fraction = progress;
        // With 10 tiers, index 9 is the top. Without a pass the comparison with null is false, so
        // the label for remaining battles is used.
        ShowTickets(nextTierText, current, total, isAtTop: tier + 1 >= Manager.CurrentPass?.tiers.Length);
        tierProgressText.Text = $"{tier + 1}";
    }

    internal static void ShowTickets(UILocLabelBase label, int current, int total, bool isAtTop) =>
        label.SetNewLocID(isAtTop ? LocIDs.Battlepass_MaxLevel : LocIDs.PVP_BattlesRemaining, current, total);

    protected override void OnEnable()
    {
        this.Listen(ApplicationEvent.UpdateNotifications, OnUpdateNotifications);
        Refresh();
    }

    protected override void OnDisable()
    {
        EventObserver.RemoveCallback(ApplicationEvent.UpdateNotifications, OnUpdateNotifications);
        lerpRoutine?.Stop();
        // A stopped routine does not reach its own reset, and with the flag left on Refresh would
        // return early from then on.
        isReplaying = false;
    }

    void OnUpdateNotifications(object? sender, ApplicationEvent applicationEvent, EventArgs args) => Refresh();

    void Refresh()
    {
        // An update that comes during a replay is dropped; the replay's last lines read the
        // manager again and so catch up.
        if (isReplaying || !MasterManager.Initialized)
            return;

        forPlayFabConnectionStatus?.Invoke(PlayFabManager.IsConnected);
        if (!PlayFabManager.IsConnected)
            return;

        onNoBattlePass?.Invoke(Manager.CurrentPass is null);
        if (Manager.CurrentPass is { } pass)
            lerpRoutine = StartRoutine(Replay(pass));
        else
            DisplayUpcomingRewards(null, 0);
    }

    IEnumerator Replay(BattlePass pass)
    {
        isReplaying = true;
        // At the top there is no next tier to collect for, so the tickets count as 0.
        var target = new Progress(pass.id, Manager.CurrentTier, Manager.IsAtTopTier ? 0 : Manager.TierEarnedXP);
        var last = LastShown;
        // Another pass than the one saved starts from nothing, and that start is saved before the
        // animation begins.
        if (last.passId != pass.id)
            LastShown = last = new(pass.id, 0, 0);

        // From tier 1 with 3 tickets to tier 3 with 2, the bar runs from 3 to full, from 0 to
        // full, then from 0 to 2. The condition on the length keeps tiers[tier + 1] in range.
        for (var (tier, from) = (Math.Max(last.tier, -1), last.prog); tier <= target.tier && tier + 1 < pass.tiers.Length; tier++, from = 0)
        {
            // At least 1, because Show divides by it.
            var gap = Math.Max(pass.tiers[tier + 1].expGap, 1);
            var goal = tier == target.tier ? target.prog : gap;
            DisplayUpcomingRewards(pass, tier + 1);
            if (from < goal)
                yield return RoutineExtensions.TransitionCallbackRoutine(lerpTime, t => Show(float.Lerp(from, goal, t)));
            // The tier the player is in now is not full, so it ends the run without the sound or
            // the pause.
            if (tier == target.tier)
                break;

            onProgressFull?.Invoke();
            yield return Wait.Seconds(fullBarHangTime);

            // The text drops the fraction while the bar keeps it: 2.7 of 5 tickets reads 2, with
            // the bar at 0.54.
            void Show(float tickets) => SetProgressDisplayValues((int)tickets, gap, tickets / gap, tier);
        }

        // Saved only after the whole run, so a replay cut short by OnDisable is shown again next
        // time.
        if (last != target)
            LastShown = target;
        // Reads the manager, not target, as tickets may have come in meanwhile. They are not in
        // the saved point, so the next replay still animates them.
        SetProgressDisplayValues(Manager.TierEarnedXP, Manager.TierRequiredXP, Manager.NormalisedProgressToNextTier, Manager.CurrentTier);
        DisplayUpcomingRewards(Manager.CurrentPass, Manager.CurrentTier + 1);
        isReplaying = false;
    }

    /// <param name="prog">The tickets toward the tier after <paramref name="tier"/>.</param>
    public readonly record struct Progress(string? passId, int tier, int prog);
}
