namespace Vexmar.Game;

// Basic and epic chests: of each kind, one at a time counts down on the device's clock.
public sealed partial class RewardsManager
{
    /// <summary>By <see cref="ChestTypes"/>; the other chests have no timer.</summary>
    static readonly (SavedStrings EndTime, string WaitHours, string MaxSkipCost)[] timedChests =
    [
        (SavedStrings.BasicChestEndTime, Variables.waitTimeForBasicChest, Variables.maxSkipCostForBasicChest),
        (SavedStrings.EpicChestEndTime, Variables.waitTimeForEpicChest, Variables.maxSkipCostForEpicChest),
    ];

    public required int[] basicChestOdds, epicChestOdds;

    /// <summary>A factor on every chest's wait.</summary>
    public required float vipTimerMultiplier;

    /// <summary>The hours that an ad takes off a wait.</summary>
    public required int adWatchHoursValue;

    readonly DateTime[] chestEndTimes = new DateTime[timedChests.Length];

    public int NumberOfBasicChests => Inventory.GetAmountOfChests(ChestTypes.BasicChest);

    public int NumberOfEpicChests => Inventory.GetAmountOfChests(ChestTypes.EpicChest);

    public void StartNewChest(ChestTypes type)
    {
        if (IsTimed(type))
            SetEndTime(type, App.LocalNow + Wait(type));
    }

    /// <summary>Only for this run: the saved time stays.</summary>
    public void SkipChestTimer(ChestTypes type)
    {
        if (IsTimed(type))
            chestEndTimes[(int)type] = App.LocalNow;
    }

    public void SubtractTimeFromChest(ChestTypes type)
    {
        if (GetTimeRemaining(type) > 0)
            SetEndTime(type, chestEndTimes[(int)type].AddHours(-adWatchHoursValue));
    }

    /// <summary>Whole seconds, never below 0.</summary>
    public int GetTimeRemaining(ChestTypes chest) => IsTimed(chest) ? WholeSeconds(EndTime(chest) - App.LocalNow) : 0;

    /// <summary>The gems that open a waiting chest now, in proportion to the time it has left.</summary>
    public int GetSkipCost(ChestTypes type)
    {
        var (_, waitHours, maxSkipCost) = timedChests[(int)type];
        return (int)(Variables.GetFloat(maxSkipCost) * GetTimeRemaining(type) / (Variables.GetInt(waitHours) * TimeSpan.SecondsPerHour));
    }

    /// <summary>The chest's one animal. The caller adds it to the army.</summary>
    public int OpenChest(ChestTypes type, bool shouldRemoveFromChests)
    {
        var isEpic = type == ChestTypes.EpicChest;
        var id = IsOnboarding ? GetNextOnboardingAnimal(isEpic) : TakeQueuedUnlock(isEpic) ?? Draw(isEpic ? epicChestOdds : basicChestOdds);
        if (shouldRemoveFromChests)
            UseUpChest(type);
        lastChestOpened = new ChestInfo(type, [id]);
        MasterManager.MissionManager.AddToMissionProgress(Missions.OpenChests, 1);
        return id;
    }

    static bool IsTimed(ChestTypes type) => (int)type < timedChests.Length;

    TimeSpan Wait(ChestTypes type) => TimeSpan.FromHours(vipTimerMultiplier * Variables.GetInt(timedChests[(int)type].WaitHours));

    DateTime EndTime(ChestTypes type) => Deadline.Within(chestEndTimes[(int)type], Wait(type), App.LocalNow, time => SetEndTime(type, time));

    void InitialiseChests()
    {
        foreach (var (type, chest) in timedChests.Index())
            chestEndTimes[type] = Inventory.HasEnoughChests(1, (ChestTypes)type) ? ReadLocalTime(chest.EndTime) : DateTime.MinValue;
        Notifier.Define(
            NotifierConditions.ChestComplete,
            badge => badge.chest is { } only ? IsReady(only) : IsReady(ChestTypes.BasicChest) || IsReady(ChestTypes.EpicChest));

        bool IsReady(ChestTypes type) => Inventory.HasEnoughChests(1, type) && GetTimeRemaining(type) == 0;
    }

    void SetEndTime(ChestTypes type, DateTime time) => WriteLocalTime(timedChests[(int)type].EndTime, chestEndTimes[(int)type] = time);

    void UseUpChest(ChestTypes type)
    {
        Inventory.RemoveFromChests(1, type);
        if (type == ChestTypes.EpicChest)
            AnalyticsManager.AddToEpicChestsOpened(1);
        else if (type == ChestTypes.BasicChest)
            AnalyticsManager.AddToBasicChestsOpened(1);

        if (Inventory.HasEnoughChests(1, type))
            StartNewChest(type);
    }
}
