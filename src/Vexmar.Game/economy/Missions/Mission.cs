namespace Vexmar.Game;

/// <summary>One of today's missions.</summary>
public sealed record Mission
{
    public Missions missionID;
    public MissionDifficulty difficulty;
    public int progress;
    public int goal;
    public bool claimed;

    /// <summary>The player has been told that it is complete.</summary>
    public bool notified;

    /// <summary>The target of a <see cref="Missions.KillSpecificAnimals"/> mission.</summary>
    public Animals animal;

    public bool Complete => progress == goal;

    public float Share => (float)progress / goal;

    public MissionsStats.MissionsStat Stat => MissionsStats.statsById[missionID];

    public int Tickets => Stat.ticketReward[(int)difficulty];

    public string CurrentTargetAsString => missionID == Missions.KillSpecificAnimals ? animal.ToString().ToLowerInvariant() : "any";
}
