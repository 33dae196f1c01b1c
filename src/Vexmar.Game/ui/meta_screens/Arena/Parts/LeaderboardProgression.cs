namespace Vexmar.Game;

/// <summary>The sign of a change of position on the leaderboard, where smaller is better.</summary>
public enum LeaderboardProgression
{
    Advancing = -1,
    Unmoved,
    Falling,
}
