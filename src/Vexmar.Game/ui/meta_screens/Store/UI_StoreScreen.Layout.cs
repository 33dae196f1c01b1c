/*
 * Lays out the store as a title row above a scrolling column of featured animals, card packs, coin
 * packs and free coins. The featured and card tiles are created with the screen but stay without
 * data until Initalise fills them. Layout also assigns the widgets that the rest of the class
 * switches, fills and scrolls to, so it must run before the screen is enabled.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_StoreScreen
{
    public readonly UI_CardPack cardPack = UI_CardPack.Create(CardPackTypes.Basic), superCardPack = UI_CardPack.Create(CardPackTypes.Super);
    public readonly UI_FeaturedAnimal dailyAnimal = UI_FeaturedAnimal.Create(isNew: false);
    public readonly UI_FeaturedAnimal newAnimal = UI_FeaturedAnimal.Create(isNew: true);

    ScrollView scroll = null!;
    /// <summary>
    /// coinsParent starts as an empty row that Initalise fills with coin tiles. It and
    /// freeCoinsObject are also the two places the screen can be told to scroll to.
    /// </summary>
    Widget saleTagRoom = null!, coinsParent = null!, freeCoinsObject = null!, freeCoinsImage = null!;
    Widget adsWatchButton = null!, adsWait = null!;
    Label adsCoinAmount = null!, adWatchRefreshTimeText = null!;
    UILocLabelBase adsWatched = null!;

    protected override IWidget Behind() => Backdrop();

    /// <summary>
    /// The column reaches one Space into the height of the navigation bar. The 5 * Space of padding
    /// under the offers lets the last tile scroll clear of it. Showing saleTagRoom takes its height
    /// from the growing scroll view.
    /// </summary>
    protected override IWidget Layout() =>
        Column(
            Row(Icon(Icons.Store, 104), Title(LocIDs.Store).OneLine().LeftAligned().Grow())
                .Gap(16)
                .Size(365, UI_CurrencyPanel.Height)
                .At(Anchor.Left, Space),
            Rule(),
            scroll = VerticalScroll(
                Column(
                    newAnimal,
                    dailyAnimal,
                    Section(Heading(LocIDs.Store_Title_CardPacks)),
                    Row(cardPack.Grow(), superCardPack.Grow()).Gap(Space).FillWidth(),
                    Section(Heading(LocIDs.Coins)),
                    coinsParent = Row().Gap(Space).FillWidth(),
                    freeCoinsObject = FreeCoins()).Gap(Space).Padding(Space, Space, Space, 5 * Space)).FillWidth().Grow().Named("Offers"),
            saleTagRoom = Box().Height(UI_Nav.SaleTagRoom).Hidden())
            .Fill()
            .Margin(bottom: UI_Nav.Height - Space);

    /// <summary>
    /// The watch button and the waiting time share one box, and ShowFreeCoins shows exactly one of
    /// them. The empty string is a placeholder that ShowFreeCoins replaces with the count of ads
    /// watched.
    /// </summary>
    Image FreeCoins() =>
        Picture(Tone.Muted.Card,
            Row(
                Box(Rays(340).Faded(0.6f), freeCoinsImage = Icon(Icons.Gift, 200).Wiggling(3)).Size(240),
                Column(
                    Heading(LocIDs.Store_FreeCoins).OneLine().LeftAligned(),
                    Row(Icon(Icons.Coin, 68), adsCoinAmount = Heading().Coloured(Palette.Gold)).Gap(10).At(Anchor.Left),
                    adsWatched = Note(LocIDs.Store_AdsWatched, "").FontSize(32).OneLine().LeftAligned()).Align(Anchor.Fill).Gap(8).Grow(),
                Box(
                    adsWatchButton = AdButton(LocIDs.Free, WatchAd).FillWidth().With(Notifier.Dot(NotifierConditions.FreeCoinsReady)),
                    adsWait = Column(Note(LocIDs.Store_MoreIn), Countdown(adWatchRefreshTimeText = Caption())).Gap(8).FillWidth().Hidden())
                    .Width(320)).Gap(16).Fill())
            .Height(310)
            .FillWidth()
            .Padding(20, 24, 32, 34);
}
