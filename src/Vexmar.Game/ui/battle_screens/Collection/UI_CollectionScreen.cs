/*
 * Lists the animals in two grids, unlocked above locked, with a progress bar over them. UpdateInfo
 * does the sorting: it builds the cards on its first call and later refills and moves the same
 * ones. Entering the screen calls it and then resets the scroll position, whereas the details
 * panel calls it alone on closing, so the list stays in place.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A card for every animal there is: those the player has found, and below them the rest.</summary>
public sealed class UI_CollectionScreen() : ScreenScript(new Panel(PanelID.Collection) { panelsToShow = [PanelID.Nav, PanelID.Currency] })
{
    // Four cards of 234 with three gaps of 14 make a row 978 wide.
    const int Columns = 4;
    const float CardWidth = 234, CardGap = 14;

    Label animalsAmount = null!;
    Slider progress = null!;
    Widget animalsLockedTransform = null!, animalsUnlockedTransform = null!, lockedHeading = null!;
    ScrollView animalsScrollRect = null!;
    UI_AnimalTileCollection[] tiles = [];

    /// <summary>Sorts the cards into the two groups, and leaves the list where the player has scrolled it.</summary>
    public void UpdateInfo()
    {
        var (ids, army) = (MasterManager.AnimalsContainer.GetAnimalIDs(), MasterManager.ArmyManager);
        if (tiles is [])
            tiles = [.. ids.Select(_ => UI_AnimalTileCollection.Create(CardWidth))];

        // Cards are paired with IDs by position. The pairs end with the shorter list, so the
        // number of IDs has to stay as it was when the cards were built.
        foreach (var (id, tile) in ids.Zip(tiles))
        {
            var isUnlocked = army.AnimalUnlocked(id);
            tile.Initialise(id, isUnlocked ? army.GetAmountOwned(id) : UI_AnimalTileCollection.Locked, rank: 1);
            tile.Widget.SetParent(isUnlocked ? animalsUnlockedTransform : animalsLockedTransform);
            // Moving each card to the end in turn restores ID order within its group. If B is
            // unlocked between A and C, the group goes from A C to C A, then C A B, then A B C.
            tile.Widget.SiblingIndex = tile.Widget.Parent!.Children.Count - 1;
        }

        var animalsUnlocked = ids.Count(army.AnimalUnlocked);
        animalsAmount.ShowNumbers(() => Numbers.OutOf(animalsUnlocked, tiles.Length));
        // The cast keeps the fraction: 12 of 48 gives 0.25, where whole-number division would give
        // 0.
        progress.Fraction = (float)animalsUnlocked / tiles.Length;
        lockedHeading.Active = animalsUnlocked < tiles.Length;
    }

    protected override IWidget Behind() => Backdrop();

    protected override IWidget Layout() =>
        Column(
            Ribbon(Title(LocIDs.Collection_Title)),
            Row(Icon(Icons.Paw, 80), progress = ProgressBar(Tone.Go, animalsAmount = Caption().FontSize(40)).Grow()).Gap(14).Width(640),
            animalsScrollRect = ScrollList(Column(
                animalsUnlockedTransform = Cards(),
                lockedHeading = Section(Heading(LocIDs.Locked)),
                animalsLockedTransform = Cards()).Gap(Space)).Grow().Named("animalList"))
            .Gap(12)
            .Padding(Space, UI_CurrencyPanel.Height - 10, Space, UI_Nav.Height + Space)
            .Fill();

    protected override void OnPreEnable()
    {
        AnalyticsManager.SendGameAnalyticEvent($"collection_opened:Level_{MasterManager.LevelManager.CurrentCampaignLevelIndex}");
        AnalyticsManager.SendDDNAEvent("collectionOpened");
        MasterManager.UIManager.nav.PressNavIcon(UI_Nav.NavIndexes.Collection, suppressOnNextEnable: false);
        UpdateInfo();
        // Stopped before the position is set, so that leftover scrolling does not carry the list
        // away from it.
        animalsScrollRect.StopMovement();
        animalsScrollRect.Progress = Vector2.Zero;
    }

    static Widget Cards() => Grid(Columns, CardWidth, CardWidth * CardAspect).Gap(CardGap);
}
