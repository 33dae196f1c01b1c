namespace Vexmar.Game;

/// <summary>Where the level containers are.</summary>
public sealed record LevelList
{
    /// <summary>Its files, in the order of their names, are the stages of the campaign.</summary>
    public required string CampaignFolder { get; init; }

    /// <summary>How many stages are shown around the current one.</summary>
    public required int MaxiumLevelStorage { get; init; }

    public required Dictionary<ChallengeLevel, string> OldChallengeLevelContainerLocations { get; init; }

    public required Dictionary<ChallengeLevel, string> NewChallengeLevelContainerLocations { get; init; }

    public static LevelList Shipped => Content.Load<LevelList>("content/levels/levels.yaml");
}
