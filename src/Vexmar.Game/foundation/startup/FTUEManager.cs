namespace Vexmar.Game;

/// <summary>
/// The designers' record of when each tutorial comes, and of the merge tutorial's camera move. The screens keep their own.
/// </summary>
public sealed class FTUEManager : Component
{
    public int firstFTUELevelIndex;
    public int mergeFTUELevelIndex = 1;
    public int purchaseFTUELevelIndex = 2;
    public int chestFTUELevelIndex = Global.PostFTUELevelId;
    public int foodThrowFTUELevelIndex = 10;
    public int TOLFTUELevelIndex = Global.treeOfLifeUnlockLevel;

    public float MergeFtueZoomDistance = 4;
    public float MergeFtueZoomInTime = 0.4f;
    public float MergeFtueShakeAmount = 0.1f;
    public float MergeFtueHoldTime = 1;
    public float MergeFtueZoomOutTime = 0.4f;
}
