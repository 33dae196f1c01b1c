namespace Vexmar.Game;

/// <summary>What the game hands out.</summary>
public sealed partial class RewardsManager : Component
{
    /// <summary>A boss pays coins for each of these sections of its health.</summary>
    public float BossRewardSections = 3;

    /// <summary>Paid with a boss's last section.</summary>
    public int GemRewardForBoss = 10;

    /// <summary>What the Tree of Life adds to every perk's chance.</summary>
    public int addedPerkChanceTOL { get; internal set; }

    public static int CalculateTotalCoinRewardForEnemyTeamKills(Level level) =>
        MasterManager.AnimalsContainer.GetArmyWorth(level.levelUnits);
}
