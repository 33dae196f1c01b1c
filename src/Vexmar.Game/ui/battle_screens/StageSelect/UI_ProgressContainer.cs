/*
 * Shows the current stage as a strip of numbered nodes between two area pictures. UpdateNodes
 * refills the strip through Initialise only when the campaign's level is not among the remembered
 * indexes, then sets the state of each node in use. Nodes are kept and reused, so their list can
 * be longer than the stage.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A node for each level of the current stage, between its picture and the next stage's.</summary>
public sealed class UI_ProgressContainer : UIElement
{
    const int NodesInRow = 5;

    readonly List<UI_ProgressNode> nodes = [];
    Widget nodeParent = null!;
    Image currentEnvIcon = null!, nextEnvIcon = null!;

    /// <summary>The stage's level indexes, ascending.</summary>
    int[] indexes = [];

    static LevelManager Levels => MasterManager.LevelManager;

    public static UI_ProgressContainer Create()
    {
        var strip = new UI_ProgressContainer();
        return Box(
            strip.currentEnvIcon = Icon(null, 96).At(Anchor.TopLeft, -6, -44),
            strip.nodeParent = Grid(NodesInRow, 114, 160),
            strip.nextEnvIcon = Icon(null, 96).At(Anchor.BottomRight, 6, 10)).FillWidth().Add(strip);
    }

    public void UpdateNodes(bool debug)
    {
        var current = Levels.currentCampaignLevel.levelIndex;
        // The indexes start empty, so the first call fills the strip too; debug forces a refill.
        if (debug || !indexes.Contains(current))
            Initialise();
        // The signs must be in place by now, as a node reads its own to decide whether to show it.
        foreach (var (index, node) in indexes.Zip(nodes))
            node.Initialise(index, current, isBoss: false, Levels.GetLevelAtIndex(index)!.advertiseRewards);
    }

    public void Initialise()
    {
        indexes = Levels.GetCurrentLevelIndexes();
        currentEnvIcon.Sprite = IconOf(Levels.currentCampaignLevel);
        nextEnvIcon.Sprite = Levels.GetFirstLevelInNextContainer() is { } next ? IconOf(next) : null;

        while (nodes.Count < indexes.Length)
            nodes.Add(UI_ProgressNode.Create().At(Anchor.Bottom));
        // Nodes left over from a longer stage are hidden: with 7 nodes and 5 levels, places 5 and
        // 6.
        foreach (var (place, node) in nodes.Index())
        {
            nodeParent.With(node.Shown(place < indexes.Length));
            if (place < indexes.Length)
                node.SetNotifier(SignOf(Levels.GetLevelAtIndex(indexes[place])!), isAnimalUnlock: false);
        }
    }

    static Sprite IconOf(Level level) => MasterManager.AreaManager.GetAreaIcon(level.environmentArea, level.paletteIndex);

    /// <summary>
    /// A boss outranks any reward.
    /// </summary>
    static Sprite? SignOf(Level level) => level.hasBoss ? Global.globalIcons.bossSprite : UI_ProgressNode.RewardSign(level);
}
