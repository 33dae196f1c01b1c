namespace Vexmar.Game;

/// <summary>The campaign as a carousel of stages: some behind the player, the current one, and some ahead.</summary>
public sealed partial class UI_StageSelect()
    : ScreenScript(new Panel(PanelID.StageSelect) { panelsToShow = [PanelID.Currency], panelsNotToShow = [PanelID.Nav] })
{
    /// <summary>The most tiles it lays out; -1 for no limit.</summary>
    public int poolSizeLimit = -1;

    public bool destroyPoolOnReset;

    /// <summary>The carousel's tiles, made with the screen ahead of the scene, so that its first opening need not make them.</summary>
    readonly Queue<SceneObject> tilesMadeAhead = [];

    Vantor.ObjectPool<StageSelectTile> tilePool = null!;
    float carouselWidth;

    /// <summary>The campaign has jumped, and the tiles are of no more use.</summary>
    public void ResetInfo() => tilePool.ResetPool(destroyPoolOnReset);

    public void ReturnToMenu() => PanelManager.SwitchToScreen(PanelID.StageSelect, PanelID.MainMenu);

    public void UpdateBackground(int index)
    {
        backgroundImage.Sprite = index >= 0 && index < tilePool.AliveObjects ? tilePool[index].CurrentBackground : null;
        (previousButton.Active, nextButton.Active) = (index > 0, index < tilePool.AliveObjects - 1);
    }

    protected override void OnCreate() =>
        tilePool = Vantor.ObjectPool.CreateMonoPool<StageSelectTile>(
            () => tilesMadeAhead.TryDequeue(out var tile) ? tile : StageSelectTile.Create().Widget, tileParent, poolSizeLimit);

    protected override void OnPreEnable() => scrollController.Refresh(DisplayLevelContainers(), UpdateBackground, onDeselect: null);

    // The carousel spans the window, and must find its middle again when that is resized.
    protected override void OnUpdate()
    {
        if (scrollController.Widget.Size.X == carouselWidth)
            return;

        carouselWidth = scrollController.Widget.Size.X;
        scrollController.Refresh(scrollController.closestIndex, UpdateBackground, onDeselect: null);
    }

    /// <returns>The current stage's place in the carousel.</returns>
    int DisplayLevelContainers()
    {
        var levels = MasterManager.LevelManager;
        tilePool.ResetPool();
        LevelContainer[] stages = [.. levels.LevelContainerHistory, levels.currentCampaignLevelContainer, .. levels.LevelContainerFuture];
        foreach (var stage in stages)
        {
            if (tilePool.GetNextItem(out var tile))
                tile.Setup(stage);
        }

        return levels.LevelContainerHistory.Count < tilePool.AliveObjects ? levels.LevelContainerHistory.Count : 0;
    }

    void Turn(int step) => scrollController.LerpToIndex(scrollController.closestIndex + step);
}
