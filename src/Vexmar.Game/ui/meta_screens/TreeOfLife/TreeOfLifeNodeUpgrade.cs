/*
 * Builds the picture and bonus list on a node whose reward is a tier upgrade. The node's row
 * decides the level, and that level gives both the tier number in the heading and the three
 * amounts beside the picture.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A node that raises the tree's level, and shows that level's bonuses.</summary>
public sealed class TreeOfLifeNodeUpgrade(Int2 coord) : TreeOfLifeNode(coord)
{
    protected override Tone OpenTone => Tone.Buy;

    protected override IWidget Prize()
    {
        // Levels count from zero, so level 0 is headed as tier 1.
        var level = MasterManager.TreeOfLife.GetUpgradeLevel(Row);
        var bonuses = MasterManager.TreeOfLife.GetModifiers(level);
        // The cast throws for another kind of reward, so this node may only stand where the reward
        // is a TreeOfLifeReward_Upgrade.
        var picture = new SpriteLibraryEntry(((TreeOfLifeReward_Upgrade)Reward).newAreaSpriteFileName).Sprite;
        return Widgets.Row(
            Box(Icon(picture, 140).At(Anchor.Top, 0, 6), Heading(LocIDs.TOL_Tier, level + 1).OneLine().At(Anchor.Bottom.FullWidth))
                .Size(220, 180),
            Column(
                Bonus(Icons.Coin, LocIDs.TOL_IdleBoost, bonuses.addedIdleCoinsPerHour),
                Bonus(Icons.Gem, LocIDs.TOL_GemBoost, bonuses.addedIdleGemsPerHour),
                Bonus(Icons.CardMystery, LocIDs.TOL_EpicBoost, bonuses.addedEpicChance)).Gap(2).Width(520).Margin(right: PadlockReach))
            .Gap(10);

        static Widget Bonus(Sprite icon, LocIDs text, int value) =>
            Widgets.Row(Icon(icon, 54), Body(text, value).FontSize(38).LeftAligned().OneLine().Grow()).Gap(12).FillWidth();
    }
}
