using static Vexmar.Game.BattlePassManager.BattlePassRewardState;

namespace Vexmar.Game;

// The rewards of the tiers: which are due, and paying each of them once.
public sealed partial class BattlePassManager
{
    /// <summary>A reward on show is not paid yet, so other claims and the end of the season wait their turn.</summary>
    bool isClaiming;

    public bool HasClaimedReward
    {
        get
        {
            if (IsUnderWay)
                return Prizes(CurrentPass).Any(prize => prize.State == Applied);

            Logger.DebugLogWarning(this, "There is no current Battle Pass to check for claimed rewards");
            return false;
        }
    }

    public bool HasUnclaimedRewards()
    {
        if (progress is not null)
            return IsUnderWay
                ? Prizes(CurrentPass).Any(prize => prize.State == Unlocked)
                : IsNextDue(progress.unlockProgression.SelectMany(states => states ?? []));

        LogError("Unable to check if there are unclaimed rewards as there is no save data to check.");
        return false;
    }

    /// <summary>On one track. No conditions mean the free one.</summary>
    public bool HasUnclaimedRewards(RewardConditions conditions)
    {
        if (IsUnderWay)
            return IsNextDue(Prizes(CurrentPass).Where(prize => IsOnTrack(prize.Reward.rewardConditions)).Select(prize => prize.State));

        LogError("There is no current Battle Pass to check for unclaimed rewards.");
        return false;

        bool IsOnTrack(RewardConditions own) => conditions == 0 ? own == 0 : own.HasFlag(conditions);
    }

    /// <summary>The lowest state among those of the rewards that the tier holds.</summary>
    public BattlePassRewardState GetRewardState(int tier, params IReadOnlyCollection<RewardBase> rewards)
    {
        if (!IsUnderWay)
            LogError("Unable to check reward state of items as there is no currently active Battle Pass.");
        else if (tier < 0 || tier >= CurrentPass.tiers.Length)
            LogError($"Unable to check reward state for tier {tier} as it is out of range for the pass '{CurrentPass}'.");
        else
            return Prizes(CurrentPass, tier).Where(prize => rewards.Contains(prize.Reward)).Min(prize => prize?.State) ?? Unknown;
        return Unknown;
    }

    /// <summary>Shows and pays those of the rewards that are due, one after the other. False when one could not be paid.</summary>
    public AsyncResult<bool> AwardPassItems(int tier, params IReadOnlyCollection<RewardBase> rewards)
    {
        var result = new AsyncResult<bool>();
        if (!IsUnderWay)
            return Fail(result, "Unable to award pass items as there is no currently active Battle Pass.");
        if (tier < 0 || tier >= CurrentPass.tiers.Length)
            return Fail(
                result,
                $"Unable to give supplied rewards to the player for tier {tier} as it is out of range for the pass '{CurrentPass}'.");

        StartRoutine(Claim(CurrentPass, tier, rewards, result));
        return result;
    }

    /// <summary>Pays, without a show, all that is still due from the season that the progress belongs to.</summary>
    public AsyncResult<bool> AwardUnclaimedTiers(bool saveChanges)
    {
        var result = new AsyncResult<bool>();
        if (progress is null)
            return Fail(result, "Unable to award unclaimed tiers for Battle Pass as there is no save data to be checked.");

        StartRoutine(Settle(progress.id, saveChanges, result));
        return result;
    }

    static bool IsNextDue(IEnumerable<BattlePassRewardState> states) =>
        states.FirstOrDefault(state => state is Locked or Unlocked, Locked) == Unlocked;

    static AsyncResult<bool> Fail(AsyncResult<bool> result, string reason)
    {
        LogError(reason);
        return result.Complete(false);
    }

    IEnumerator Claim(BattlePass pass, int tier, IReadOnlyCollection<RewardBase> rewards, AsyncResult<bool> result)
    {
        while (isClaiming)
            yield return null;

        isClaiming = true;
        var succeeded = true;
        foreach (var prize in Prizes(pass, tier).Where(prize => prize.State == Unlocked && rewards.Contains(prize.Reward)))
        {
            var grant = Grant(pass, prize, showRewardMoment: true);
            yield return grant;
            if (!grant.Result)
                LogError($"Failed to award the item '{prize.Reward}' at tier {tier} of the Battle Pass '{pass}'.");
            succeeded &= grant.Result;
        }

        isClaiming = false;
        result.Complete(succeeded);
    }

    IEnumerator Settle(string id, bool saveChanges, AsyncResult<bool> result)
    {
        while (isClaiming)
            yield return null;

        if (!HasUnclaimedRewards())
        {
            result.Complete(true);
            yield break;
        }

        var fetch = IsUnderWay ? AsyncResult<BattlePass?>.AlreadyCompleted(CurrentPass) : GetBattlePassFromPlayFab(id);
        while (!fetch.IsCompleted)
            yield return null;

        var succeeded = fetch.Result is { } pass && GrantAllDue(pass);
        if (succeeded && saveChanges)
            SaveProgress();
        result.Complete(succeeded);
    }

    bool GrantAllDue(BattlePass pass)
    {
        progress?.FitTo(pass);
        var lastTier = Prizes(pass).FirstOrDefault(prize => prize.State == Locked)?.Tier ?? pass.tiers.Length;
        foreach (var prize in Prizes(pass).Where(prize => prize.Tier <= lastTier && prize.State == Unlocked))
        {
            if (Grant(pass, prize, showRewardMoment: false) is { Result: false } failed)
            {
                var manner = failed.IsCompleted ? "" : "synchronously ";
                LogError($"Failed to apply the reward '{prize.Reward}' at tier index {prize.Tier} {manner}to the player.");
                return false;
            }
        }

        return true;
    }

    /// <summary>The reward and its mark reach the device together, so no way of leaving pays it twice or loses it.</summary>
    AsyncResult<bool> Grant(BattlePass pass, Prize prize, bool showRewardMoment)
    {
        var grant = MasterManager.RewardsManager.GiveExplicitReward(
            prize.Reward, out var details, CurrencyPlacement.battlePass, showRewardMoment);

        // An animal joins the army before its card is shown; anything else is paid as its popup closes.
        if (prize.Reward is UnitReward or RandomUnitReward && !grant.IsCompleted)
            Record(isPaid: true);
        else
            grant.OnComplete(Record);
        return grant;

        void Record(bool isPaid)
        {
            if (!isPaid || progress?.id != pass.id)
                return;

            progress.unlockProgression[prize.Tier][prize.Place] = Applied;
            SaveProgress();
            MasterManager.SaveManager.SaveToPrefs();
            DataBackupUtility.FlagBackup();
            (details["passId"], details["passTier"]) = (pass.id, prize.Tier);
            details["rewardConditions"] = (int)prize.Reward.rewardConditions;
            AnalyticsManager.SendDDNAEvent("battlePassReward", details, useDefaultVals: true);
            EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
        }
    }

    IEnumerable<Prize> Prizes(BattlePass pass) => Enumerable.Range(0, pass.tiers.Length).SelectMany(tier => Prizes(pass, tier));

    /// <summary>Each state is read as its turn comes. A pass that the progress does not belong to has none.</summary>
    IEnumerable<Prize> Prizes(BattlePass pass, int tier)
    {
        foreach (var (place, reward) in pass.tiers[tier].rewards.Index())
        {
            if (reward is null || progress?.id != pass.id)
                continue;

            var isEligible = RewardConditionUtility.AreConditionsMet(reward.rewardConditions);
            yield return new(tier, place, reward, isEligible ? progress.unlockProgression[tier][place] : Locked);
        }
    }

    sealed record Prize(int Tier, int Place, RewardBase Reward, BattlePassRewardState State);
}
