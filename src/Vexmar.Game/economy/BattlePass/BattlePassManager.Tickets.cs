/*
 * Turns won PvP battles into season progress and opens tiers as it grows. OnBattleEndedCallback
 * adds an opponent's tickets to progress.prog and calls CheckForUnlocks, which moves currentTier
 * and tierRunningProgress forward and unlocks the rewards of the tiers it passes. The tier figures
 * are computed from those fields at each read, so they need no refresh. A battle that ends during
 * a season check waits for it, so that the win counts for the season the check leaves in place.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexmar.Game;

// Arena wins give tickets, and tickets open tiers.
public sealed partial class BattlePassManager
{
    public delegate void TierUnlockedDel(int tier);

    public delegate void XPEarnedDel(int tierXP, int tierRequiredXP, int totalXP);

    public event TierUnlockedDel? OnPassTierUnlocked;

    public event XPEarnedDel? OnXPEarned;

    /// <summary>The highest tier reached; -1 for none.</summary>
    public int CurrentTier => progress?.currentTier ?? -1;

    /// <summary>
    /// prog counts the whole season and tierRunningProgress the part used up by tiers already
    /// reached: 130 less 100 leaves 30 toward the next tier.
    /// </summary>
    public int TierEarnedXP => IsUnderWay ? progress.prog - progress.tierRunningProgress : 0;

    public int TierRequiredXP => NextTier?.expGap ?? 1;

    public float NormalisedProgressToNextTier => NextTier is { expGap: > 0 } ? (float)TierEarnedXP / TierRequiredXP : 1;

    public bool IsAtTopTier => IsUnderWay && NextTier is null;

    /// <summary>
    /// False while saved progress has no loaded pass beside it, or belongs to another season.
    /// </summary>
    [MemberNotNullWhen(true, nameof(CurrentPass), nameof(progress))]
    bool IsUnderWay => CurrentPass is not null && progress?.id == CurrentPass.id;

    /// <summary>
    /// CurrentTier is -1 before the first tier, which makes index 0 the next one. Past the last
    /// tier this is null.
    /// </summary>
    BattlePass.TierDefinition? NextTier => CurrentPass?.tiers.ElementAtOrDefault(CurrentTier + 1);

    /// <param name="ratio">The opponent's power over the player's.</param>
    public static int GetBattlePassTicketsForPowerRatio(float ratio) =>
        RemoteSettingsManager.GetInt("PvpBattlePassRewardBase")
        + RemoteSettingsManager.GetInt("PvpBattlePassRewardIncrement")
        * (RemoteSettingsManager.GetCompositeValues("PvpTicketRewardTiers") ?? []).OfType<float>().Count(threshold => threshold < ratio);

    public void CheckForUnlocks()
    {
        var hasUnlocked = false;
        // One win can cover several tiers: 120 unspent tickets against gaps of 50 open two and
        // leave 20.
        while (IsUnderWay && NextTier is { } next && TierEarnedXP >= next.expGap)
        {
            // The index is raised first, so these are the states of the tier just reached. If none
            // is Locked, the tier is passed without an event.
            var states = progress.unlockProgression[++progress.currentTier];
            progress.tierRunningProgress += next.expGap;
            if (!states.Contains(BattlePassRewardState.Locked))
                continue;

            foreach (ref var state in states.AsSpan())
                state = state == BattlePassRewardState.Locked ? BattlePassRewardState.Unlocked : state;
            hasUnlocked = true;
            OnPassTierUnlocked?.Invoke(progress.currentTier);
        }

        if (hasUnlocked)
            SaveProgress();
    }

    void OnBattleEndedCallback(object? sender, ApplicationEvent applicationEvent, EventArgs args)
    {
        if (currentUpdateOp is not null)
        {
            // The retry relies on CheckForUpdatedPass having registered its own callback first,
            // which clears currentUpdateOp. Otherwise it would only queue itself again.
            currentUpdateOp.OnComplete(succeeded =>
            {
                if (!succeeded)
                    Logger.DebugLogWarning(
                        this,
                        $"Battle Pass update operation failed, processing battle ended callback for old battle pass data '{CurrentPass}'");
                OnBattleEndedCallback(sender, applicationEvent, args);
            });
        }
        else if (CurrentPass is null)
        {
            Logger.DebugLog(this, "Ignoring Battle Pass update callback as there is no active Battle Pass");
        }
        else if (progress is null)
        {
            LogError("Unable to update Battle Pass progression, no save data object is contained.");
        }
        else if (args is not BattleEndedEventArgs battle)
        {
            LogError($"BattleEnded event was fired but the supplied arguments '{args}' were not of {nameof(BattleEndedEventArgs)} type.");
        }
        else if (battle is { DidWin: true, BattleType: BattleType.PvP })
        {
            battle.Opponent?.UpdateBattlePassReward(MasterManager.ArmyManager.PvpFormation);
            progress.prog += battle.Opponent?.BattlePassReward ?? 0;
            // Must precede OnXPEarned, so that listeners get the figures of the tier now in
            // progress and not of one just completed.
            CheckForUnlocks();
            OnXPEarned?.Invoke(TierEarnedXP, TierRequiredXP, progress.prog);
            EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
            // CheckForUnlocks saves only when it unlocked something; this also keeps tickets that
            // opened no tier.
            SaveProgress();
        }
    }
}
