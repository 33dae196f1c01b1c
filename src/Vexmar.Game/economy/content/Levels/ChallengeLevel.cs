namespace Vexmar.Game;

/// <summary>The challenge modes. The names also prefix their saved keys.</summary>
public enum ChallengeLevel
{
    None,
    ForestFrenzy,
    DesertDisaster,
    MountainMania,
}
