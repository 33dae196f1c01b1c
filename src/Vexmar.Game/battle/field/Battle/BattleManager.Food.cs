namespace Vexmar.Game;

public sealed partial class BattleManager
{
    /// <summary>The campaign level from which food can be thrown.</summary>
    public const int FirstFoodLevel = 10;

    /// <summary>At the middle of the player's own army.</summary>
    public void ThrowFood() => ThrowFood(GetMidPointOfEnemyArmy(isPlayer: false));

    public void ThrowFood(Vector3 targetPosition)
    {
        if (BattleType != BattleType.PvP
            && MasterManager.LevelManager.GetCurrentCampaignLevel().levelIndex >= FirstFoodLevel
            && !MasterManager.Paused)
            MasterManager.FeedingManager.ThrowFoodItem(targetPosition);
    }
}
