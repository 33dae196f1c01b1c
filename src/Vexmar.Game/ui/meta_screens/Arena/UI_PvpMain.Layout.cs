/*
 * Builds the arena's main screen: the player's profile, the list of opponents, the row of actions
 * and the speech bubbles of the lesson. Layout creates the tile pool and calls Profile and
 * Actions, which fill the buttons and toggles that the rest of the class works with. Until Layout
 * has run, the fields set to null! hold nothing. The buttons lead into RefreshOponents and
 * GoToArmySetup, where costs are settled.
 */
using Vantor;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;
using static Vexmar.Game.UI_CountdownTimer;

namespace Vexmar.Game;

public sealed partial class UI_PvpMain
{
    /// <summary>
    /// Handed to the pool as its limit. DisplayChallengers shows no more opponents than the pool's
    /// limit and logs an error about the rest.
    /// </summary>
    const int poolSizeLimit = 5;
    const bool destroyPoolOnClose = true;

    readonly UILocLabelBase playerNameDisplay = Heading(LocIDs.X_Y, "", "");
    readonly Label playerRankDisplay = Caption();
    readonly Image playerAvatarDisplay = Picture(null);
    readonly ArmyStatDisplay attackingArmyDisplay = new(Caption(), Caption(), statFormatString: "N0");
    readonly AmountView refreshCostText = Amount(Icons.Gem, size: 46), editArmyCostText = Amount(Icons.Gem, size: 46);
    /// <summary>
    /// The timer gets no invalid text, so it falls back to LocIDs.None while no next free refresh
    /// is known.
    /// </summary>
    readonly UILocLabelBase freeRefresh = Caption(LocIDs.Free), freeRefreshTimer = Create(CountdownType.RefreshTroops, LocIDs.Arena_FreeIn);
    Button refreshButton = null!, editButton = null!;
    Widget loadingRoot = null!, noOpponents = null!, rallyTimer = null!, ftueRoot = null!;
    Vantor.ObjectPool<PvpPlayerTile> playerTiles = null!;
    LeaderboardProgressionMapping[] leaderboardProgressionToggles = [];
    /// <summary>A state of the lesson is its speech bubble and the hand that points at what to do.</summary>
    ToggleMapping<string?>[] ftueAnimator = [];

    protected override IWidget Behind() => Backdrop();

    protected override IWidget Layout()
    {
        // The tiles share one scrolling column with the loading note and the empty notice, which
        // therefore appear in the place of the list.
        var tileParent = Column().Gap(8).FillWidth();
        playerTiles = PvpPlayerTile.Pool(PvpPlayerTile.Listing.Opponents, tileParent, poolSizeLimit);
        loadingRoot = Column(Spinner(), Note(LocIDs.PVP_LoadingOpponents)).Gap(Space).Padding(Space, 90);
        noOpponents = EmptyState(Icons.Magnifier, LocIDs.Arena_NoRivals).Margin(top: 120);
        rallyTimer = Countdown(Create(CountdownType.RallyTroops, LocIDs.Arena_NextRally).FontSize(34));

        // Kept in a variable because the challenge lesson hangs its hand on the list.
        var (pass, list) = (UI_BattlePassButton.Create(), ScrollList(Column(tileParent, loadingRoot, noOpponents)).Grow());
        var screen = Column(
            pass,
            Profile(),
            Row(Heading(LocIDs.Arena_Rivals).LeftAligned().Grow(), rallyTimer).Height(70).FillWidth().Margin(12, 0),
            list,
            Actions());
        screen.Gap(14).Padding(Space, UI_CurrencyPanel.Height, Space, UI_Nav.Height + 30).Fill();

        // Built after the screen, because the first lesson needs editButton, which Profile
        // creates; any earlier it would still be null. Each lesson gives its name, text, side,
        // offset, target and hand.
        ftueAnimator =
        [
            Lesson(AssignLesson, LocIDs.PVP_FTUE_Assign, Anchor.Top, -700, editButton, PointingHand().At(Anchor.Bottom, 0, 30)),
            Lesson(ChallengeLesson, LocIDs.PVP_FTUE_Fight, Anchor.Bottom, UI_Nav.Height + 50, list,
                PointingHand().At(Anchor.TopRight, -130, -90)),
            Lesson(RewardLesson, LocIDs.PVP_FTUE_Rewards, Anchor.Top, -370, screen, PointingHand().At(Anchor.TopRight, -150, -190)),
        ];
        // Only the bubbles, at index 0 of each lesson, go into ftueRoot. The hands already belong
        // to their targets, so adding them here would take them from there.
        return Box(screen, Icon(Icons.Arena, 110).At(Anchor.TopLeft, Space, -20), Title(LocIDs.Nav_Arena).OneLine().LeftAligned()
                .Size(240, 110).At(Anchor.TopLeft, 150, -20))
            .With(ftueRoot = Box(ftueAnimator.Select(each => (Widget)each.value![0]!)).Fill().PassThrough().Hidden())
            .Fill();
    }

    static ToggleMapping<string?> Lesson(string name, LocIDs text, Anchor side, float y, IWidget target, Widget hand)
    {
        // Attached to the target itself, so the hand's anchor and offsets are measured from what
        // it points at and it moves along when the layout changes.
        target.With(hand.Hidden());
        // The order of the two objects matters: Layout takes the first as the bubble. Both start
        // hidden and are switched together under the lesson's name.
        return new(name, SpeechBubble(text, pointsUp: true).At(side, 0, y).PassThrough().PopsIn(0.2f).Hidden(), hand);
    }

    static Button Place(Sprite icon, LocIDs caption, Action open) =>
        Button(Column(Icon(icon, 84), Caption(caption).FontSize(30).OneLine().FillWidth().Grow()).Margin(-18, 0), Tone.Neutral, open)
            .MinSize(0, 0)
            .Size(200, 176)
            .Named($"{caption}");

    Image Profile()
    {
        Widget position = Capsule(Row(Icon(Icons.Podium, 46), playerRankDisplay.OneLine()).Gap(8)).Padding(16, 4, 22, 4);
        // The arrows sit on the capsule with the player's rank, as they sit on the medal in a
        // tile.
        leaderboardProgressionToggles = LeaderboardProgressionMapping.ArrowsOn(position);
        // Keeps the shown price in step with time. It is display only: GoToArmySetup works out the
        // amount to charge by itself.
        editArmyCostText.Having(new UI_DynamicValue(UI_DynamicValue.DynamicValueType.PvpArmyEditCost, editArmyCostText.Label));
        // The profile always edits the attacking army; GoToArmySetup checks the gems and asks
        // before the set-up screen opens.
        editButton = Button(LocIDs.PVP_EditArmy, editArmyCostText, Tone.Buy, () => GoToArmySetup(ArmyType.Attacking)).Size(300, 170);
        playerAvatarDisplay.With(Icon(Icons.Pencil, 60).At(Anchor.BottomRight, 10, -6).Floating());
        return Theme.Panel(
            Row(
                Pressable(playerAvatarDisplay, () => PanelManager.SwitchToScreen(PanelID.PvpMain, PanelID.UserProfile))
                    .Size(164)
                    .Named("Profile"),
                Column(
                    playerNameDisplay.FontSize(48).OneLine().LeftAligned().Height(58).FillWidth(),
                    PvpPlayerTile.Strength(attackingArmyDisplay),
                    Row(position, Spacer()).FillWidth()).Gap(4).Grow(),
                editButton).Gap(22).Fill()).Padding(30, 26, 30, 36).FillWidth();
    }

    Widget Actions()
    {
        var price = Row(refreshCostText, freeRefresh, freeRefreshTimer.FontSize(28).OneLine().FillHeight().Grow()).Gap(10).Height(62)
            .FillWidth();
        // Passing isFree as false does not mean that gems are taken: RefreshOponents still charges
        // nothing when the free refresh is due or a search is already running.
        refreshButton = Button(
            Column(Heading(LocIDs.PVP_Refresh).FontSize(44).OneLine().FillWidth().Grow(), price),
            Tone.Special,
            () => RefreshOponents(isFree: false));
        // Three fixed-size buttons open other panels, and the refresh button grows into the width
        // they leave.
        return Row(
            Place(Icons.Swords, LocIDs.PVP_History, OpenOpponentHistory),
            Place(Icons.Shield, LocIDs.Defense, () => PanelManager.EnablePanel(PanelID.PvpWhileYouWereAway))
                .With(Notifier.Dot(NotifierConditions.PvPDefenseRewards)),
            Place(Icons.Podium, LocIDs.PVP_LeaderBoard, () => PanelManager.EnablePanel(PanelID.Leaderboard)),
            refreshButton.Height(176).Grow().Named(nameof(LocIDs.PVP_Refresh))).Gap(12).FillWidth();
    }
}
