/*
 * Keeps the current set of missions and their progress, and carries both between runs in the save.
 * Initialise has to run first: it loads the stats table, then the saved set and its end time,
 * replaces the set if that time has passed, and then hooks up battle results and the notifier
 * conditions. After that, progress arrives through AddToMissionProgress and claims through
 * ClaimMission; both find the mission by kind and write the whole set back. CheckForNewMissions
 * swaps in a generated set, and unclaimed missions go with the old one.
 */
namespace Vexmar.Game;

/// <summary>The day's missions: a fresh set every 24 hours of the device's clock, each of another kind.</summary>
public sealed class MissionManager : Component
{
    /// <summary>
    /// PickKind casts numbers from 0 up to this count straight to Missions, so the enum's values
    /// must stay contiguous from 0.
    /// </summary>
    static readonly int numberOfMissionTypes = Enum.GetValues<Missions>().Length;

    /// <summary>By <see cref="MissionDifficulty"/>.</summary>
    public required int[] numberOfMissions;

    /// <summary>
    /// The raw stored time. Compare against EndTime instead, which passes this through
    /// Deadline.Within; SetEndTime changes field and save together.
    /// </summary>
    DateTime endTime;

    /// <summary>When the day's set runs out: never more than a day away.</summary>
    DateTime EndTime => Deadline.Within(endTime, TimeSpan.FromDays(1), App.LocalNow, SetEndTime);

    public Mission[] currentMissions { get; private set; } = [];

    public int totalNumberOfMissions => numberOfMissions.Sum();

    public int NumberOfTickets => currentMissions.Where(mission => mission.claimed).Sum(mission => mission.Tickets);

    public int TotalNumberOfTickets => currentMissions.Sum(mission => mission.Tickets);

    public bool NewMissions => newUnviewedMissions;

    /// <summary>
    /// Null on days whose set has no KillSpecificAnimals mission.
    /// </summary>
    public Animals? CurrentTarget => Current(Missions.KillSpecificAnimals)?.animal;

    static SaveManager Save => MasterManager.SaveManager;

    static bool newUnviewedMissions
    {
        get => Save.GetInt(SavedInts.UnviewedMissions) == 1;
        set => Save.SetInt(SavedInts.UnviewedMissions, value ? 1 : 0);
    }

    public static MissionManager Load() => Content.Read<MissionManager>("content/missions.yaml");

    public void Initialise()
    {
        // The table must be loaded before CheckForNewMissions, which may look up goals in it.
        MissionsStats.Initialise();
        currentMissions = Save.LoadDailyMissions() ?? [];
        // With no saved missions or no readable time, the earliest possible date makes the set
        // count as expired, so the check below generates one.
        if (currentMissions is [] || !DateTime.TryParse(Save.GetString(SavedStrings.DailyMissionsEndTime), out endTime))
            endTime = DateTime.MinValue;
        CheckForNewMissions();

        this.Listen(ApplicationEvent.BattleEnded, CountVictory);
        Notifier.Define(NotifierConditions.MissionComplete, _ => HasCompletedUnclaimedMissions());
        Notifier.Define(NotifierConditions.NewMissions, _ => NewMissions);
    }

    public Mission[] GetCurrentMissions() => currentMissions;

    public float GetSecondsRemaining() => (float)(EndTime - App.LocalNow).TotalSeconds;

    public bool HasCompletedUnclaimedMissions() => currentMissions.Any(mission => mission is { Complete: true, claimed: false });

    public bool HasNewMissions() => newUnviewedMissions;

    public void SetMissionsViewed() => newUnviewedMissions = false;

    /// <summary>Replaces the set once its day is over, and says whether it did.</summary>
    public bool CheckForNewMissions()
    {
        // A set is still valid at the exact moment it ends.
        if (EndTime >= App.LocalNow)
            return false;

        // The new set is assigned and saved before its deadline moves, and the notifiers are
        // refreshed last, when their conditions can see the new state.
        Save.SaveDailyMissions(currentMissions = GenerateNewMissions());
        SetEndTime(App.LocalNow.AddDays(1));
        Notifier.UpdateNotifiers();
        return true;
    }

    public Mission[] GenerateNewMissions()
    {
        List<Mission> missions = [];
        // The position in numberOfMissions is the difficulty: counts of 2, 1, 0 give two Easy
        // missions, one Medium and no Hard.
        foreach (var (difficulty, count) in numberOfMissions.Index())
        {
            for (var i = 0; i < count; i++)
            {
                var kind = PickKind(missions);
                var goal = MissionsStats.statsById[kind].goals[difficulty];
                // For other kinds the animal is just the enum's zero value and carries no meaning.
                var target = kind == Missions.KillSpecificAnimals ? GetAnimalToKill(goal) : default;
                missions.Add(new Mission { missionID = kind, difficulty = (MissionDifficulty)difficulty, goal = goal, animal = target });
            }
        }

        newUnviewedMissions = true;
        return [.. missions];
    }

    /// <summary>A species that the levels ahead hold often enough.</summary>
    public Animals GetAnimalToKill(int goal)
    {
        // A negative id means no animal was found, which leads to the random pick below.
        if (MasterManager.LevelManager.GetFirstAnimalIDToOccurTargetTimes(goal) is >= 0 and var id)
            return MasterManager.AnimalsContainer.GetEnum(id);

        Logger.DebugLogError(this, "Something went wrong finding a target animal, returning a random one.");
        var species = Enum.GetValues<Animals>();
        return species[Rng.Range(0, species.Length)];
    }

    /// <summary>
    /// Does nothing if the day's set lacks this kind. A negative amount takes progress back, even
    /// from a complete mission.
    /// </summary>
    public void AddToMissionProgress(Missions kind, int amount)
    {
        // Battles report every kill and perk, so a mission that cannot move must cost nothing.
        if (Current(kind) is not { } mission || (mission.Complete && amount >= 0))
            return;

        // The sum is made in long so that a huge amount cannot overflow before the clamp. With a
        // goal of 10, progress 8 plus 5 stops at 10, and 2 minus 5 stops at 0.
        mission.progress = (int)Math.Clamp((long)mission.progress + amount, 0, mission.goal);
        if (!MasterManager.Quitting)
            MasterManager.UIManager.missionNotifier.QueueProgressDisplay(mission);
        Save.SaveDailyMissions(currentMissions);
        if (mission.Complete)
            Notifier.UpdateNotifiers();
    }

    /// <summary>Earns its tickets. Its coins and gems are the caller's to pay.</summary>
    public void ClaimMission(Mission mission)
    {
        // The mission is looked up by kind in the current set, so nothing is marked if that set
        // has none of this kind.
        Current(mission.missionID)?.claimed = true;
        Save.SaveDailyMissions(currentMissions);
    }

    void SetEndTime(DateTime time) => Save.SetString(SavedStrings.DailyMissionsEndTime, $"{endTime = time}", saveImmediately: true);

    Mission? Current(Missions kind)
    {
        // Searching from the end means that the later mission wins if PickKind had to repeat a
        // kind.
        for (var i = currentMissions.Length - 1; i >= 0; i--)
        {
            if (currentMissions[i].missionID == kind)
                return currentMissions[i];
        }

        return null;
    }

    /// <summary>A random kind, or the first free one after it.</summary>
    Missions PickKind(List<Mission> taken)
    {
        // The walk wraps round: with 10 kinds and a start of 8, it tries 8, 9, 0, 1 and so on, so
        // it finds a free kind whenever one exists.
        var start = Rng.Range(0, numberOfMissionTypes);
        for (var step = 0; step < numberOfMissionTypes; step++)
        {
            var kind = (Missions)((start + step) % numberOfMissionTypes);
            if (!taken.Exists(mission => mission.missionID == kind))
                return kind;
        }

        // Reached when every kind is taken, that is, when the day asks for more missions than
        // there are kinds. The starting kind is then repeated.
        Logger.DebugLog(this, "No available missions, bailing on while Loop");
        return (Missions)start;
    }

    void CountVictory(object? sender, ApplicationEvent applicationEvent, EventArgs args)
    {
        if (args is not BattleEndedEventArgs { DidWin: true } battle)
            return;

        // A won PvP battle counts towards both kinds.
        AddToMissionProgress(Missions.BattleVictories, 1);
        if (battle.BattleType == BattleType.PvP)
            AddToMissionProgress(Missions.WinArena, 1);
    }
}
