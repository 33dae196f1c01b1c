/*
 * Shows one campaign stage as a tile. Create builds the widgets, then Setup binds a LevelContainer
 * and takes the tile's art from its first level. UpdateInfo compares the stage with the player's
 * current one and shows the matching state of the three built by Layout. Setup has to run before
 * UpdateInfo or the public properties that read the container are used.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>One stage of the campaign: its place in the world above, and below that what it paid, pays or will pay.</summary>
public sealed class StageSelectTile : UIElement
{
    UILocLabelBase levelName = null!, levelNumber = null!;
    Image levelIcon = null!, background = null!;
    StageSelectTileState currentContainer = null!, completedContainer = null!, nextContainer = null!;
    LevelContainer currentLevelContainer = null!;
    EnvironmentAreaContainer currentAreaContainer = null!;
    int currentPaletteIndex;

    /// <summary>
    /// The order matters: the values index the array in UpdateInfo, and GetPosition steps one down
    /// or up from Current.
    /// </summary>
    public enum Position
    {
        Before,
        Current,
        Next,
    }

    public int CurrentIndex => currentLevelContainer.CurrentIndex;

    public Sprite CurrentBackground => currentAreaContainer.areaBackgrounds[currentPaletteIndex];

    /// <summary>
    /// Gives the state built for the current stage, whichever of the three is showing.
    /// </summary>
    public StageSelectTileState SelectedTileState => currentContainer;

    public static StageSelectTile Create()
    {
        var tile = new StageSelectTile();
        return tile.Layout().Widget.Add(tile);
    }

    public void Setup(LevelContainer container)
    {
        // The container needs at least one level, as an empty one throws here.
        var first = (currentLevelContainer = container).levels[0];
        // The enum value is used as the index, so the area containers must be in the enum's order.
        currentAreaContainer = MasterManager.AreaManager.environmentAreaContainers[(int)first.environmentArea];
        currentPaletteIndex = first.paletteIndex;
        levelIcon.Sprite = currentAreaContainer.areaIcons[currentPaletteIndex];
        background.Tint = currentAreaContainer.areaColour[currentPaletteIndex];
        levelName.SetNewLocID(container.levelName);
        levelNumber.SetSubstituteStrings(CurrentIndex + 1);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var position = GetPosition();
        StageSelectTileState[] states = [completedContainer, currentContainer, nextContainer];
        foreach (var (index, state) in states.Index())
            state.Shown(index == (int)position);
        // Only the state on show is filled; the hidden ones keep their old contents until their
        // turn comes.
        states[(int)position].Initialise(currentLevelContainer, position);
    }

    /// <summary>
    /// Sign reduces any distance to one step: with the current stage at 4, stage 2 gives -1 and
    /// Before, 4 gives Current, and 9 gives +1 and Next.
    /// </summary>
    public Position GetPosition() => Position.Current + Math.Sign(CurrentIndex - MasterManager.LevelManager.CurrentContainerIndex);

    Image Layout() =>
        Panel(
            Column(
                background = Picture(Shapes.Paper, Box(Rays(900, Palette.Paper).Faded(0.35f)).Fill().Margin(12, 12, 12, 22).Clipped(),
                    levelIcon = Icon(null, 380).At(Anchor.Top, 0, -56).Bobbing(7, 3),
                    levelName = Title(LocIDs.None).OneLine().Height(100).At(Anchor.Bottom.FullWidth, 0, 26).Margin(24, 0))
                    .Height(560).FillWidth(),
                Box(
                    completedContainer = StageSelectTileState.Create(Position.Before),
                    currentContainer = StageSelectTileState.Create(Position.Current),
                    nextContainer = StageSelectTileState.Create(Position.Next)).FillWidth().Grow()).Gap(20).Fill(),
            Ribbon(levelNumber = Title(LocIDs.StageAndNumber, 1)).At(Anchor.Top, 0, 86).Floating())
            .Size(840, 1480)
            .Padding(36, 40, 36, 50)
            .Margin(top: 30);
}
