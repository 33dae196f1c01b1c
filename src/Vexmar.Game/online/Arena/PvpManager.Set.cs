using System.Globalization;
using System.Text.Json;

namespace Vexmar.Game;

// The opponents on offer, and the two clocks that replace them: the rally and the free refresh.
public sealed partial class PvpManager
{
    PvpPlayerSet? currentSet;

    public IReadOnlyList<PvpPlayerData>? CurrentChallengers => currentSet?.OpponentData;

    public int RefreshCount => currentSet?.RefreshCount ?? 0;

    public bool IsOpponentSetFresh
    {
        get => currentSet?.IsFreshSet ?? true;
        set => currentSet?.IsFreshSet = value;
    }

    public DateTime NextRallyOpportunity =>
        WithinPeriod(
            (SaveText.Time(Save.GetString(SavedStrings.LastArmyEditTime)) ?? default) + RallyInterval,
            RallyInterval,
            next => WriteRallyTime(next - RallyInterval));

    public DateTime NextFreeRefresh =>
        currentSet is not { } set ? DateTime.MinValue
        : WithinPeriod(set.RefreshTime + freeRefreshInterval, freeRefreshInterval, next =>
        {
            set.RefreshTime = next - freeRefreshInterval;
            SaveSet();
        });

    /// <summary>In gems: the full price just after a rally, and nothing once the next is due.</summary>
    public int CostForArmyEdit =>
        (int)MathF.Ceiling(
            Maths.Clamp01((float)((NextRallyOpportunity - PlayFabManager.ServerTime) / RallyInterval)) * Settings.editArmyCost);

    /// <summary>The edit's price as the arena screen shows it.</summary>
    public ClockPrice ArmyEditPrice => field ??= new(() => CostForArmyEdit);

    public bool IsRallyDue => PlayFabManager.ServerTime >= NextRallyOpportunity;

    public bool HasPendingOpponents =>
        currentSet is not { IsFreshSet: false }
        || currentSet.OpponentData.Any(opponent => opponent.State is ChallengeState.Unchallenged or ChallengeState.Undetermined)
        || IsRallyDue;

    static SaveManager Save => MasterManager.SaveManager;

    TimeSpan RallyInterval => TimeSpan.FromHours(TimeSpan.HoursPerDay / Math.Max((int)dailyRallyOppertunities, 1));

    /// <summary>
    /// Keeps the saved set until a rally is due. From then on, until the rally is recorded, every call makes a new one, and a
    /// search still on its way for the set before is cut off: the rally's own search fills the new one.
    /// </summary>
    public void RefreshPlayerSet()
    {
        currentSet ??= LoadSet();
        if (currentSet is not null && !IsRallyDue)
            return;

        AbandonRefresh();
        currentSet = new(PlayFabManager.ServerTime);
        SaveSet();
    }

    public void SetLastRallyTime()
    {
        WriteRallyTime(PlayFabManager.ServerTime);
        ArmyEditPrice.Restart();
        OnFreeRallyUpdated?.Invoke();
    }

    /// <summary>The backend of a game on a desktop keeps the device's time, which the player may have set back.</summary>
    static DateTime WithinPeriod(DateTime next, TimeSpan period, Action<DateTime> move) =>
        PlayFabManager.HasServerTime ? Deadline.Within(next, period, PlayFabManager.ServerTime, move) : next;

    static void WriteRallyTime(DateTime time) => Save.SetString(SavedStrings.LastArmyEditTime, time.ToString(CultureInfo.InvariantCulture));

    /// <summary>What a win pays depends on the player's army, which may have changed since the opponent was found.</summary>
    public void UpdateBattlePassRewards()
    {
        if (CurrentChallengers is null || Army.PvpFormation is [])
            return;

        foreach (var opponent in CurrentChallengers.Where(opponent => opponent.State == ChallengeState.Unchallenged))
            opponent.UpdateBattlePassReward(Army.PvpFormation);
        SaveSet();
    }

    static PvpPlayerSet? LoadSet()
    {
        try
        {
            var set = Save.GetString(SavedStrings.PvpPlayerSet) is [_, ..] saved ? RecordJson.Read<PvpPlayerSet>(saved) : null;
            if (set?.opponentData.RemoveAll(opponent => opponent?.ArmyPacket?.IsLegal(MasterManager.AnimalsContainer) is not true) > 0)
                LogError("Dropped saved opponents whose armies cannot be fought");
            return set;
        }
        catch (JsonException failure)
        {
            LogError($"Unable to deserialise the pvp player set data. ERROR: {failure.Message}");
            return null;
        }
    }

    void SaveSet()
    {
        if (currentSet is not null)
            Save.SetString(SavedStrings.PvpPlayerSet, RecordJson.Write(currentSet), saveImmediately: true);
    }
}
