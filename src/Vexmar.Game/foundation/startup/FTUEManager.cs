namespace Vexmar.Game;

/// <summary>
/// The designers' record of when each tutorial comes, and of the merge tutorial's camera move. The screens keep their own.
/// </summary>
public sealed class FTUEManager : Component
{
    public int firstFTUELevelIndex;
    public int mergeFTUELevelIndex = FightArea.FirstMergeLevel;
    public int purchaseFTUELevelIndex = 1;
    public int chestFTUELevelIndex = Global.PostFTUELevelId;
    public int foodThrowFTUELevelIndex = BattleManager.FirstFoodLevel;
    public int TOLFTUELevelIndex = Global.treeOfLifeUnlockLevel;

    public float MergeFtueZoomDistance = 20;
    public float MergeFtueZoomInTime = 3;
    public float MergeFtueShakeAmount = 0.05f;
    public float MergeFtueHoldTime = 2;
    public float MergeFtueZoomOutTime = 2;
}
