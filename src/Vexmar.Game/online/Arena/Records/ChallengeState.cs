namespace Vexmar.Game;

/// <summary>How a challenge stands, or how it ended for the player whose history it is in. Stored by number.</summary>
public enum ChallengeState
{
    Unchallenged,

    /// <summary>Its battle is running.</summary>
    Undetermined,

    Victory,
    Loss,
}
