namespace Vexmar.Game;

// The Tree of Life in the menu's glade.
public sealed partial class AreaManager
{
    public required TreeOfLifeMenu treeOfLife;

    /// <summary>-1 until the campaign has opened the tree.</summary>
    static int OwnedTreeLevel => UI_TreeOfLife.IsUnlocked ? MasterManager.RewardsManager.CurrentTreeOfLifeLevel : -1;

    /// <summary>Plays the tree's growth if it shows less than the player owns, and says whether it does.</summary>
    public bool CheckForTreeOfLifeUpgrade()
    {
        var grows = ABTestingManager.TOLOn && treeOfLife.currentLevel < OwnedTreeLevel;
        if (grows)
            SetTreeUpgradeLevel(OwnedTreeLevel, showFX: true);
        return grows;
    }

    public void UpdateTOLTextures()
    {
        if (!ABTestingManager.TOLOn || currentEnvironmentArea is not { } environment)
            return;

        var palette = environment.TOLTreeTextures[currentPaletteIndex];
        environment.menuEnvironment.SetupTOLTextures(palette);
        foreach (var renderer in treeOfLife.GetTreeRenderers())
            renderer.Palette = palette;
    }

    void SetTreeUpgradeLevel(int level, bool showFX)
    {
        if (ABTestingManager.TOLOn)
            treeOfLife.ActivateLevel(level, showFX);
    }

    /// <summary>A tree that has only just unlocked is left for the menu to sprout before the player's eyes.</summary>
    void ShowOwnedTree()
    {
        if (MasterManager.LevelManager.CurrentCampaignLevelIndex != Global.treeOfLifeUnlockLevel || UI_TreeOfLife.HasSeenTutorial)
            SetTreeUpgradeLevel(OwnedTreeLevel, showFX: false);
    }
}
