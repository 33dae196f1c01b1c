/*
 * Shows the current stage on the home screen: its name, number, area icon and a row of nodes, one
 * for each level index. WhenEnabled lets the base screen refresh first and then calls
 * RefreshStageSelect, which reads the level manager and writes into widgets held as fields.
 * Progress places those same widgets in a pressable panel that calls OpenStageSelect, so a refresh
 * changes their contents without a new layout.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The home screen with the stage's levels in view. Its button goes straight to battle; the strip opens the map.</summary>
public sealed class UI_MainMenuScreenB : UI_MainMenuScreen
{
    readonly List<UI_ProgressNode> nodes = [];
    readonly Widget nodeParent = Row().Gap(12);
    readonly UILocLabelBase stageName = Heading(LocIDs.None).FontSize(48).OneLine().LeftAligned();
    readonly UILocLabelBase stageNumber = Caption(LocIDs.StageAndNumber, 1);
    readonly Image stageIcon = Icon(null, 84);

    public override void WhenEnabled()
    {
        base.WhenEnabled();
        RefreshStageSelect();
    }

    public override void GoToBattleground() => BattleRoads.ToCampaignSetUp(PanelID.MainMenu);

    public void RefreshStageSelect()
    {
        var levels = MasterManager.LevelManager;
        var (current, indexes) = (levels.GetCurrentCampaignLevel(), levels.GetCurrentLevelIndexes());
        stageName.SetNewLocID(levels.GetCurrentCampaignLevelContainer().levelName);
        // The container index counts from zero, so index 0 is shown as stage 1.
        stageNumber.SetSubstituteStrings(levels.CurrentContainerIndex + 1);
        stageIcon.Sprite = MasterManager.AreaManager.GetAreaIcon(current.environmentArea, current.paletteIndex);

        // Nodes are added but not removed, so a shorter stage reuses the row: with 7 nodes and 5
        // indexes, places 5 and 6 are hidden below.
        while (nodes.Count < indexes.Length)
            nodes.Add(UI_ProgressNode.Create());
        nodeParent.With(nodes);
        foreach (var (place, node) in nodes.Index())
        {
            node.Shown(place < indexes.Length);
            // The range test must come first, because a spare node has no entry in indexes to
            // read.
            if (place >= indexes.Length || levels.GetLevelAtIndex(indexes[place]) is not { } level)
                continue;

            node.SetNotifier(SignOf(level), isAnimalUnlock: level is { hasBoss: false, unlocksAnimal: true });
            node.Initialise(level.levelIndex, current.levelIndex, isBoss: false, level.advertiseRewards);
        }
    }

    protected override IWidget Progress() =>
        Pressable(
            Picture(
                Shapes.Well,
                Rule().Margin(50, 0).At(Anchor.Bottom.FullWidth, 0, 38).Floating(),
                Column(
                    Row(stageIcon, stageName.Grow(), stageNumber.Coloured(Palette.Gold), Icon(Icons.Next, 48)).Gap(14).FillWidth(),
                    nodeParent).Gap(-6).Fill()).Tinted(Colour.White.Fade(0.8f)).Padding(24, 12, 24, 20),
            OpenStageSelect)
            .Width(1024)
            .Named(nameof(PanelID.StageSelect))
            .Having(new Headline());

    /// <summary>
    /// The order sets the priority: a boss level that also unlocks an animal gets the boss sign,
    /// which agrees with isAnimalUnlock being false for it above.
    /// </summary>
    static Sprite? SignOf(Level level) =>
        level.hasBoss ? Global.globalIcons.bossSpriteNew
        : level.unlocksAnimal ? PortraitOf(level.animalUnlockable)
        : UI_ProgressNode.RewardSign(level);

    static Sprite? PortraitOf(Animals species) =>
        MasterManager.LocalisedNameLibrary.GetUnitSprite(MasterManager.AnimalsContainer.GetAnimalName(species), PvpDisplayRarity.Basic);
}
