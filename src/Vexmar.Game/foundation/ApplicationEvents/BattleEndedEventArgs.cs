namespace Vexmar.Game;

public sealed class BattleEndedEventArgs(bool didWin, BattleType battleType, int levelIndex, PvpPlayerData? opponent = null) : EventArgs
{
    public bool DidWin => didWin;

    public BattleType BattleType => battleType;

    /// <summary>The campaign or challenge level just fought; -1 for any other battle.</summary>
    public int LevelIndex => levelIndex;

    /// <summary>Null outside the arena.</summary>
    public PvpPlayerData? Opponent => opponent;
}
