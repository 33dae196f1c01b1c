/*
 * Follows the season ID in PlayFab's title data and keeps the loaded pass and the player's
 * progress in step with it. ForPlayFabConnected loads the progress, makes a first check and then
 * starts Poll, which repeats it. CheckForUpdatedPass runs FollowBackend, which compares IDs,
 * fetches a pass if needed and hands it to ChangeTo, where the old season is settled before the
 * new one replaces it. currentUpdateOp marks a running check, so each path through these routines
 * must complete it, or later checks and battle results would wait forever.
 */
namespace Vexmar.Game;

/// <summary>Keeps to the season that the backend names, and holds the player's progress in it. Only the progress is saved.</summary>
public sealed partial class BattlePassManager : Component
{
    /// <summary>Real seconds between checks: while a season runs, between seasons, and after a check that failed.</summary>
    public float serverPollFrequency = 300, noPassFrequency = 60, onFailPollRetryFrequency = 60;

    AsyncResult<bool>? currentUpdateOp;
    Routine? pollRoutine;

    public delegate void BattlePassUpdatedDel(BattlePass? pass);

    /// <summary>With null when a season ended and none followed.</summary>
    public event BattlePassUpdatedDel? OnBattlePassActivated;

    /// <summary>
    /// Null until a check has loaded a pass, even if progress from an earlier session is present,
    /// and null again between seasons.
    /// </summary>
    public BattlePass? CurrentPass { get; private set; }

    public void ForPlayFabConnected()
    {
        // Comes before the check, because ChangeTo compares the saved ID with the fetched pass to
        // choose between carrying on and settling the old season.
        LoadProgress();
        CheckForUpdatedPass().OnComplete(succeeded =>
        {
            // Stopping the earlier routine keeps a reconnect from leaving two polls running. The
            // connection may have dropped during the check, so it is tested again before polling
            // starts.
            pollRoutine?.Stop();
            if (PlayFabManager.IsConnected)
                pollRoutine = StartRoutine(Poll(hasFailed: !succeeded));
        });
        this.Listen(ApplicationEvent.BattleEnded, OnBattleEndedCallback);
    }

    public void ForPlayFabDisconnected()
    {
        pollRoutine?.Stop();
        EventObserver.RemoveCallback(ApplicationEvent.BattleEnded, OnBattleEndedCallback);
    }

    /// <summary>Whoever asks while a check is running shares that one. After a failure everything is as it was.</summary>
    public AsyncResult<bool> CheckForUpdatedPass()
    {
        if (currentUpdateOp is not null)
            return currentUpdateOp;

        // Registered before a caller can add a callback, and clears the field on success and
        // failure alike so that the next check can start. Only success saves, as a failed check
        // has changed nothing.
        var update = currentUpdateOp = new AsyncResult<bool>().OnComplete(succeeded =>
        {
            currentUpdateOp = null;
            EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
            if (succeeded)
                SaveProgress();
        });
        StartRoutine(FollowBackend(update));
        return update;
    }

    /// <summary>Null, and an error line, when it cannot be had.</summary>
    public AsyncResult<BattlePass?> GetBattlePassFromPlayFab(string id)
    {
        var result = new AsyncResult<BattlePass?>();
        if (string.IsNullOrWhiteSpace(id))
            return Fail("Can't retrieve Battle Pass with supplied ID as it is empty.");

        PlayFabManager.GetTitleData([id]).OnComplete(title =>
        {
            if (title is null)
                Fail($"Unable to retrieve Battle Pass data, an error occurred when retrieving the entry for '{id}' from Play Fab.");
            else if (title.Data.GetValueOrDefault(id) is not { Length: > 0 } packed)
                Fail($"Unable to retrieve the Battle Pass for '{id}'.");
            else if (DataCruncher.Decompress(packed) is not { } json || BattlePass.DeserialisePassData(json) is not { } pass)
                Fail($"Unable to deserialise the data for the pass '{id}', can't resolve Battle Pass asset.");
            else
                result.Complete(WithPremiumFirst(pass));
        });
        return result;

        // Completes the result with null, so that a coroutine waiting for it goes on instead of
        // hanging.
        AsyncResult<BattlePass?> Fail(string reason)
        {
            LogError(reason);
            return result.Complete(null);
        }
    }

    protected override void OnCreate()
    {
        Badge(NotifierConditions.BattlePassRewardAvailable, HasUnclaimedRewards);
        Badge(NotifierConditions.BattlePassFreeRewardsAvailable, () => HasUnclaimedRewards(conditions: 0));
        Badge(NotifierConditions.BattlePassPremiumRewardsAvailable, () => HasUnclaimedRewards(RewardConditions.PremiumBattlePass));

        // The shared tests run first, so holds is asked only while a season is under way.
        void Badge(NotifierConditions condition, Func<bool> holds) =>
            Notifier.Define(condition, _ => PlayFabManager.IsConnected && MasterManager.IsPvpUnlocked && IsUnderWay && holds());
    }

    protected override void OnDisable() => pollRoutine?.Stop();

    /// <summary>The save knows a reward by its place in this order, so an unreadable one stays where it is.</summary>
    static BattlePass WithPremiumFirst(BattlePass pass)
    {
        foreach (var tier in pass.tiers)
        {
            // Premium has the higher flag value and sorts ahead of 0. The sort is stable, so
            // rewards with equal conditions keep their order.
            var ordered = new Queue<RewardBase>(tier.Readable.OrderByDescending(reward => reward.rewardConditions));
            // The queue needs one entry for each slot that is not null. Free, null, premium
            // becomes premium, null, free.
            foreach (ref var reward in tier.rewards.AsSpan())
                reward = reward is null ? null : ordered.Dequeue();
        }

        return pass;
    }

    static void LogError(string message) => Logger.DebugLogError(nameof(BattlePassManager), message);

    IEnumerator Poll(bool hasFailed)
    {
        while (true)
        {
            // Without a pass the comparison with null is false, so the wait is noPassFrequency, as
            // it is once the end date has passed.
            var isInSeason = PlayFabManager.ServerTime < CurrentPass?.timing.EndDateTime;
            yield return Wait.RealSeconds(hasFailed ? onFailPollRetryFrequency : isInSeason ? serverPollFrequency : noPassFrequency);
            var check = CheckForUpdatedPass();
            yield return check;
            hasFailed = !check.Result;
        }
    }

    IEnumerator FollowBackend(AsyncResult<bool> update)
    {
        var title = PlayFabManager.GetTitleData([PlayFabTitleDataObjectNames.ActiveBattlePass]);
        yield return title;
        // A failed request and a missing entry both fail the check and keep the current season. An
        // entry that is present but blank is different: it says that no season is active.
        if (title.Result?.Data.GetValueOrDefault(PlayFabTitleDataObjectNames.ActiveBattlePass) is not { } activeId)
        {
            if (title.Result is null)
                LogError("Unable to check for Battle Pass update, unable to retrieve the active pass from Play Fab.");
            else
                Logger.DebugLogWarning(
                    this, "Unable to check for Battle Pass update, Play Fab didn't contain an active battle pass ID for use");
            update.Complete(false);
        }
        else if (IsUnderWay && progress.id == activeId)
        {
            // The pass is not fetched again under the same ID. After a restart the saved ID may
            // match too, but CurrentPass is still null, so IsUnderWay is false and the fetch goes
            // ahead.
            update.Complete(true);
        }
        else if (string.IsNullOrWhiteSpace(activeId))
        {
            yield return ChangeTo(null, update);
        }
        else
        {
            var fetch = GetBattlePassFromPlayFab(activeId);
            yield return fetch;
            if (fetch.Result is null)
                update.Complete(false);
            else
                yield return ChangeTo(fetch.Result, update);
        }
    }

    IEnumerator ChangeTo(BattlePass? pass, AsyncResult<bool> update)
    {
        // Compares the progress and not CurrentPass, so a season that ended while the game was
        // closed is settled too. A null pass ends whatever season the progress belongs to.
        var endsSeason = progress is not null && progress.id != pass?.id;
        if (endsSeason)
        {
            // Has to run while progress still describes the old season. Saving is left to the
            // callback in CheckForUpdatedPass, which runs once the progress has been replaced.
            var settling = AwardUnclaimedTiers(saveChanges: false);
            yield return settling;
            if (!settling.Result)
            {
                var change = pass is null ? "clear the active Battle Pass" : $"update to the latest Battle Pass '{pass}' from";
                LogError($"Unable to {change} '{progress?.id}' as there are unclaimed rewards that failed to be applied.");
                // CurrentPass and progress stay as they were, so the next check tries the same
                // change again.
                update.Complete(false);
                yield break;
            }

            progress = null;
        }

        // Progress with the same ID is kept and fitted to the loaded pass; after a settled season,
        // or with no save, a new one is made.
        CurrentPass = pass;
        if (pass is not null)
            (progress ??= new() { id = pass.id }).FitTo(pass);
        // Completed only once CurrentPass and progress agree, because this triggers the save.
        update.Complete(true);
        // A check that finds no season when none had ended raises nothing, so polling between
        // seasons does not repeat the event.
        if (pass is not null || endsSeason)
            OnBattlePassActivated?.Invoke(pass);
        if (pass is null)
            yield break;

        Logger.DebugLog(this, $"Activating Battle Pass <b>'{pass}'</b>");
        // Opens tiers that the carried-over progress already covers, without waiting for the next
        // win.
        CheckForUnlocks();
    }
}
