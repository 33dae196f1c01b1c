using System.Text.Json;

namespace Vexmar.Game;

/// <summary>
/// What the arena and the backend owe each other: the battle under way, the results that the backend has not answered yet, and
/// the collect of defence coins that has not been paid yet. The last two live in the save until they are settled, and the
/// backend answers a result or a collect asked again as it did the first time, so a quit or a lost answer loses nothing and
/// counts nothing twice.
/// </summary>
public sealed class ArenaLedger
{
    /// <summary>The battle that the backend handed out for the arena battle under way.</summary>
    string? battleUnderWay;

    static SaveManager Save => MasterManager.SaveManager;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<PendingResult> PendingResults => ReadPending();

    public void HandOut(string battleId) => battleUnderWay = battleId;

    /// <summary>Keeps the result of the battle under way until the backend answers it. False when no battle was handed out for it.</summary>
    public bool Fought(bool won)
    {
        if (battleUnderWay is not { } battle)
            return false;

        KeepPending([.. ReadPending(), new(battle, won)]);
        battleUnderWay = null;
        return true;
    }

    /// <summary>
    /// Sends each pending result, oldest first. One that the backend answers, counted or not, is settled, and so is one that it
    /// refuses, which would never count; one that it may not have heard stops the round and goes again the next time.
    /// </summary>
    public IEnumerator SendPending()
    {
        foreach (var pending in ReadPending())
        {
            var report = PlayFabManager.ReportBattle(pending.BattleId, pending.AttackerWon);
            yield return report;
            if (report.Result == ReportOutcome.Unheard)
                yield break;
            if (report.Result == ReportOutcome.Refused)
                Logger.DebugLogWarning(nameof(ArenaLedger), $"The backend refused the result of the battle '{pending.BattleId}'");
            KeepPending([.. ReadPending().Where(each => each != pending)]);
        }
    }

    /// <summary>
    /// Collects the defence coins and pays them. The collect is named in the save until what it answered is paid, so that a lost
    /// answer is asked again under the same name. Answers the coins paid, or null when the backend did not answer.
    /// </summary>
    public AsyncResult<int?> Collect()
    {
        if (Save.GetString(SavedStrings.PendingPvpCollect) is not { Length: > 0 } collectId)
            Save.SetString(SavedStrings.PendingPvpCollect, collectId = $"{Rng.NextGuid()}", saveImmediately: true);

        var collect = new AsyncResult<int?>();
        PlayFabManager.CollectPendingPlayerReward(collectId).OnComplete(coins =>
        {
            if (coins is { } paid)
                Pay(paid);
            collect.Complete(coins);
        });
        return collect;
    }

    /// <summary>A collect whose answer was lost, or that was answered and not paid before a quit, is asked again and paid now.</summary>
    public IEnumerator CollectUnpaid()
    {
        if (Save.GetString(SavedStrings.PendingPvpCollect) is { Length: > 0 })
            yield return Collect();
    }

    /// <summary>Pays the coins and lets go of the collect's name in the same save.</summary>
    static void Pay(int coins)
    {
        if (coins > 0)
        {
            var reward = new CurrencyReward { currency = Currency.Coins, amount = coins };
            MasterManager.RewardsManager.GiveExplicitReward(reward, out _, CurrencyPlacement.arenaRewards, showRewardMoment: false);
        }

        Save.SetString(SavedStrings.PendingPvpCollect, "");
        Save.SaveToPrefs();
        EventObserver.Raise(null, ApplicationEvent.UpdateNotifications);
    }

    /// <summary>Reads the list, or the "id:1,id:0" that games before it wrote.</summary>
    static List<PendingResult> ReadPending()
    {
        var saved = Save.GetString(SavedStrings.PendingPvpResults);
        if (!saved.StartsWith('['))
            return [.. saved.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ReadEarlierForm)];

        try
        {
            return RecordJson.Read<List<PendingResult>>(saved);
        }
        catch (JsonException failure)
        {
            Logger.DebugLogError(nameof(ArenaLedger), $"Unable to read the arena results kept for the backend. ERROR: {failure.Message}");
            return [];
        }
    }

    static PendingResult ReadEarlierForm(string pending) =>
        pending.Split(':') is [var battle, var won] ? new(battle, won == "1") : new(pending, false);

    static void KeepPending(List<PendingResult> pending) =>
        Save.SetString(SavedStrings.PendingPvpResults, RecordJson.Write(pending), saveImmediately: true);
}
