namespace Vexmar.Game;

/// <summary>How one of the player's two arena armies has fared. The history is newest first.</summary>
public record struct ArmyStats(List<BattleHistoryData>? history, int wins, int losses)
{
    /// <summary>Stands for a failed read; its counts are not for showing.</summary>
    public static ArmyStats Error => new(null, -1, -1);
}
