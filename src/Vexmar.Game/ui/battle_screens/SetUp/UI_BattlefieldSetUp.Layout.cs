/*
 * Builds the set-up screen's widgets and keeps those that the rest of the class shows, hides or
 * writes to. Layout puts together the heads at the top and the tray at the bottom; the tray holds
 * the action buttons, the barracks list and the drop zones in one box, and visibility decides
 * which is seen. The builders assign fields as they go, so their order matters: the list must
 * exist before the tile manager is made. Counter collects the size labels, so that one call can
 * refresh them all.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_BattlefieldSetUp
{
    /// <summary>The row of buttons on the tray: with the list closed, and above the open list.</summary>
    const float ActionHeight = 184, HeaderHeight = 116;

    const float ListHeight = 372, NoRoomSeconds = 1.6f;

    /// <summary>
    /// Names of animator states. Exit is also the trigger that starts the boss title's exit, and
    /// the two transitions are played by SwitchArmy.
    /// </summary>
    const string Rest = "Rest", Exit = "Exit", TransitionAttack = "ANM_TransitionAttack", TransitionDefence = "ANM_TransitionDefence";

    /// <summary>
    /// Filled by Counter while the layout is built, and gone through by UpdateBarracksCount.
    /// </summary>
    readonly List<UI_BarracksSize> barrackSizeLabels = [];

    /// <summary>By the bit of an <see cref="ArmyType"/>.</summary>
    readonly Widget[] barracksNotifiers = [Badge().Hidden(), Badge().Hidden(), Badge().Hidden()];

    /// <summary>
    /// These and the widgets below are null until Layout has run, so nothing may use them earlier.
    /// </summary>
    Widget animalsPanel = null!, barracks = null!, bottomPanel = null!, dropZones = null!, emptyBarracks = null!, noRoom = null!;
    Widget backButton = null!, barracksButton = null!, barracksBackButton = null!, luckyBoostButton = null!;
    Widget bossUI = null!, unitsUI = null!, strength = null!, cardNotifier = null!, progressSliderRootObject = null!;
    Widget ftue = null!, ftuePointer = null!, ftueHand = null!, mergeHint = null!;
    Button cardButton = null!, fightButton = null!, mergeAllButton = null!;
    UILocLabelBase levelText = null!, bossName = null!, progressText = null!;
    Label playerCount = null!, enemyCount = null!;
    AmountView cardButtonCost = null!;
    Slider progressSlider = null!;
    ScrollView barracksScrollRect = null!;
    Animator bossTitleAnimator = null!, pvpArmyTransitionAnimation = null!;
    UI_AnimalTileManager tileManager = null!;
    ArmyStatDisplay armyStatDisplay = ArmyStatDisplay.Default;
    /// <summary>
    /// Each entry ties a key to the objects shown for it; the builders replace the empty lists.
    /// </summary>
    List<ArmyTypeDisplayMapping> armyTypeDisplayMapping = [];
    List<BattleTypeDisplayMapping> battleTypeDisplayMappings = [];

    protected override IWidget Layout()
    {
        // Arguments are evaluated from left to right, so Barracks has set barracksScrollRect by
        // the time this statement ends.
        var tray = Tray(Box(bottomPanel = Actions(), barracks = Barracks().Hidden(), dropZones = DropZones().Hidden()).Fill())
            .Padding(36, 30, 36, 96)
            .Having(new BarracksPointerHandler());
        animalsPanel = tray.Widget;
        // Needs the scroll view from the statement above; moved before it, the manager would be
        // given null.
        tileManager = animalsPanel.Add(new UI_AnimalTileManager(barracksScrollRect));
        noRoom = Sticker(Caption(LocIDs.SetUp_NoRoom), Tone.Danger).At(Anchor.Top, 0, 110).Floating().Hidden().PopsIn();
        // The timer hides the sticker again after 1.6 seconds; ShowNoRoom only has to show it.
        tray.With(noRoom.After(NoRoomSeconds, () => noRoom.Hidden()));

        // The tray is listed after the lesson's dimmer and so lies over it, which keeps the card
        // button that the lesson points at in view.
        return Box(
            backButton = BackButton(ReturnToMenu).At(Anchor.TopLeft, Space, -Space),
            Heads(),
            mergeHint = MergeHint.Build().Hidden(),
            ftue = Box(Dimmer(), QuietButton(LocIDs.LuckyFind_Later, DismissFTUE).At(Anchor.Bottom, 0, 640)).Fill().Hidden(),
            tray).Fill();
    }

    /// <summary>
    /// The label comes back through the out parameter, so the caller can keep it and write the
    /// number later.
    /// </summary>
    static Image Count(Tone side, out Label count) =>
        Slab(side, Row(Icon(Icons.Paw, 50), count = Heading().FontSize(46).OneLine()).Gap(8))
            .Height(92)
            .MinSize(170, 0)
            .Padding(20, 6, 24, 18);

    static Image Stat(Sprite icon, IWidget value) =>
        Capsule(Row(Icon(icon, 54), value.OneLine()).Gap(10).Fill()).Height(64).Padding(14, 0, 26, 0);

    Widget Heads()
    {
        // The notifiers at 1 and 2 hang on the icons of the attacking and the defending army; the
        // one at 0 goes on the barracks button in Actions.
        Widget attacking = Icon(Icons.Swords, 84).With(barracksNotifiers[1]), defending = Icon(Icons.Shield, 84).With(barracksNotifiers[2]);
        // The campaign has an entry without objects, since neither icon belongs to it.
        armyTypeDisplayMapping = [new(ArmyType.Campaign), new(ArmyType.Attacking, attacking), new(ArmyType.Defending, defending)];
        bossName = Heading(LocIDs.None).FontSize(46).OneLine().MaxSize(700, 70);
        var title = Row(attacking, defending, levelText = Title(LocIDs.None).OneLine().MaxSize(440, 110)).Gap(16);
        // Animates the finished row, so the icons and the level text turn together.
        pvpArmyTransitionAnimation = ArmyTurn(title);
        bossUI = Slab(Tone.Danger, Row(Icon(Icons.Boss, 72), bossName).Gap(12))
            .Padding(26, 8, 34, 20)
            .At(Anchor.Bottom, 0, -96)
            .Floating()
            .PopsIn(0.2f)
            .Named("bossTitle");
        // Attached once bossUI is complete, because the animator's clips change that very widget.
        bossTitleAnimator = BossTitleExit(bossUI);
        return Box(
            unitsUI = Row(Count(Tone.Neutral, out playerCount), Spacer(), Count(Tone.Danger, out enemyCount)).FillWidth().Margin(120, 0),
            title,
            bossUI)
            .Height(110)
            .At(Anchor.Top.FullWidth, 0, -160)
            .PassThrough();
    }

    // The title turns over to the other army's face, leaning the way it came from.
    static Animator ArmyTurn(IWidget title)
    {
        // Widens the title from almost nothing while the lean dies away: with a lean of -8,
        // half-way through it is -4. The floor of 0.01 keeps the width from reaching zero or
        // turning negative. At its end the state goes back to Rest by itself.
        AnimationState Turn(string state, float lean) =>
            new(state, title.Clip(0.3f, (widget, t) =>
                    (widget.LocalScale, widget.Angle) = (new Vector3(MathF.Max(Ease.OutBack(t), 0.01f), 1, 1), lean * (1 - t))),
                new Transition(Rest) { AtEnd = true });

        // Rest writes full scale and no angle, so whatever a turn leaves behind is put straight.
        return title.Animated(new AnimationGraph(
            new AnimationState(Rest, title.Clip(1, (widget, _) => (widget.LocalScale, widget.Angle) = (Vector3.One, 0))),
            Turn(TransitionAttack, -8),
            Turn(TransitionDefence, 8)));
    }

    // Shrinks away as the battle begins; it pops in again on the next boss.
    static Animator BossTitleExit(IWidget bossTitle) =>
        bossTitle.Animated(new AnimationGraph(
            new AnimationState(Rest, bossTitle.Clip(1, (_, _) => { }), new Transition(Exit) { Trigger = Exit }),
            new AnimationState(Exit, bossTitle.Clip(0.2f, (widget, t) => widget.Scale = 1 - Ease.In(t)))));

    Widget Actions()
    {
        // The notifier and the lesson's pointer are children of the button and so move with it.
        // The pointer passes touches through, or it would block the button it points at.
        cardButton = Button(LocIDs.FindAnimal, cardButtonCost = Amount(Icons.Coin), Tone.Buy, GetAnimalCard).Grow().With(
            cardNotifier = Badge().Offset(18, 26),
            ftuePointer = Box(
                SpeechBubble(LocIDs.FTUE_BuyAnimals).Width(480).At(Anchor.Top, 0, 236).Floating().Bobbing(8),
                PointingHand().Offset(150, 50)).Fill().Floating().PassThrough().Hidden());
        // Kept in a field of its own, because the pointing hand is added only where the button is
        // placed in the row.
        fightButton = MainButton(LocIDs.Fight, StartBattle).Size(300, ActionHeight).Grow();
        // The row holds the tray's buttons. The strength display and the lucky boost progress
        // float, so they are placed by their anchors above the row and take no width from the
        // buttons.
        return Row(
            barracksButton = Button(Column(Icon(Icons.Barracks, 96), PlacesTaken(Caption().FontSize(34))), Tone.Neutral, ShowHideBarracks)
                .MinSize(0, 0)
                .Size(200, ActionHeight)
                .Named(nameof(barracksButton))
                .With(barracksNotifiers[0]),
            cardButton,
            luckyBoostButton = Button(
                    Column(Icon(Icons.Clover, 84).Wiggling(), Heading(LocIDs.LuckyFind_Name).FontSize(44).OneLine().Grow()),
                    Tone.Special,
                    () => PanelManager.EnablePanel(PanelID.LuckyBoost))
                .Height(ActionHeight)
                .Grow()
                .Named(nameof(luckyBoostButton)),
            fightButton.With(ftueHand = PointingHand().Offset(230, 55)),
            strength = Strength().At(Anchor.TopLeft, 0, 112).Floating().PassThrough(),
            progressSliderRootObject = Row(
                    Icon(Icons.Clover, 72),
                    progressSlider = ProgressBar(Tone.Special, progressText = Caption(LocIDs.LuckyFind_Percentile, 0).FontSize(32)).Grow())
                .Gap(6)
                .Width(330)
                .At(Anchor.TopRight, 0, 116)
                .Floating()
                .PassThrough())
            .Gap(18)
            .FillWidth()
            .Margin(bottom: 12);
    }

    Widget Strength()
    {
        // Must be made before the row below, which places the two captions it holds. "N0" writes
        // whole numbers with group separators.
        armyStatDisplay = new ArmyStatDisplay(Caption(), Caption(), statFormatString: "N0");
        return Row(
            Stat(Icons.Paw, Counter(Caption(), showArmyCount: true)),
            Stat(Icons.Sword, armyStatDisplay.dpsDisplay!),
            Stat(Icons.Heart, armyStatDisplay.healthDisplay!)).Gap(10);
    }

    /// <summary>
    /// Builds the open list: a header with the close, expand, recall and merge buttons and one of
    /// two closing buttons, and below it the scrolling grid of cards.
    /// </summary>
    Widget Barracks()
    {
        const float Width = UI_AnimalTile.ListWidth;
        Widget fight = Button(LocIDs.Fight, Tone.Go, StartBattle).MinSize(0, 0).Size(220, HeaderHeight);
        // Takes the place of the fight button while an army is edited for the arena, where no
        // battle follows, and goes back to the menu.
        Widget done = Button(LocIDs.Confirm_Ok, Tone.Go, ReturnToMenu).MinSize(0, 0).Size(220, HeaderHeight);
        // The same fight button stands under both the campaign and the challenge, so either type
        // shows it; only the arena's set-up shows the other.
        battleTypeDisplayMappings = [new(BattleType.Campaign, fight), new(BattleType.Challenge, fight), new(BattleType.PvPSetup, done)];
        // The count grows to fill the capsule and leaves the plus at its end. The whole capsule is
        // pressable and opens the offer for more places.
        var places = Row(PlacesTaken(Caption()).Grow().FillHeight(), Picture(Tone.Go.Disc, Icon(Icons.Plus, 36)).Size(64)).Fill();
        barracksScrollRect = ScrollList(Grid(7, Width, Width * CardAspect).Gap(9).Align(Anchor.TopLeft)).Height(ListHeight);
        barracksScrollRect.Content.Padding(12, 9);
        // One step of the wheel moves the list by the height of a card.
        barracksScrollRect.WheelStep = Width * CardAspect;

        return Column(
            Row(
                barracksBackButton = IconButton(Icons.Close, Tone.Neutral, ShowHideBarracks)
                    .Size(112, HeaderHeight)
                    .Named(nameof(barracksBackButton)),
                Pressable(Capsule(places).Padding(18, 0, 10, 0), ShowExpandStablePopup).Height(84).Grow().Named("expandButton"),
                IconButton(Icons.Broom, Tone.Neutral, ClearGrid).Size(112, HeaderHeight).Named("recallButton"),
                mergeAllButton = Button(Heading(LocIDs.Merge_All).FontSize(44).OneLine(), Tone.Special, MergeAllAnimals)
                    .MinSize(0, 0)
                    .Size(280, HeaderHeight)
                    .Named(nameof(mergeAllButton)),
                fight,
                done).Gap(14).FillWidth(),
            barracksScrollRect.Named(nameof(barracks)).With(
                emptyBarracks = Column(Icon(Icons.Barracks, 130).Bobbing(6, 2.6f), Note(LocIDs.SetUp_BarracksEmpty).MaxSize(760))
                    .Gap(14)
                    .Floating()
                    .PassThrough()))
            .Gap(14)
            .FillWidth()
            .Having(new Movement((widget, time) => widget.Shift = new Vector2(0, -160 * (1 - Ease.Out(time / 0.2f))), 0.2f));
    }

    // They lie over the tray's buttons, which are of no use to a hand that holds an animal.
    static Widget DropZones()
    {
        // Made before the slab because two owners need the same widget: the slab displays it, and
        // UI_SellButton switches it on and off with the pointer.
        Widget highlight = Highlight().Hidden();
        // A solid panel, so the buttons beneath do not show through. The left zone takes the width
        // that the sell zone's 400 leaves. ToggleSellButton sets the height, as the row below
        // differs between the open and the closed list.
        return Solid(
                Palette.Panel,
                Row(
                    Inset(Row(Icon(Icons.Barracks, 84), Heading(LocIDs.Stable).OneLine()).Gap(16))
                        .Padding(8)
                        .FillHeight()
                        .Grow()
                        .Named("returnZone"),
                    Slab(Tone.Danger, Row(Icon(Icons.Sell, 84), Heading(LocIDs.SetUp_Sell).OneLine()).Gap(16), highlight)
                        .Padding(20, 4, 20, 16)
                        .FillHeight()
                        .Width(400)
                        .Having(new UI_SellButton(highlight))
                        .Named("sellButton")).Gap(18).Fill())
            .At(Anchor.Top.FullWidth)
            .Floating();
    }

    /// <summary>
    /// The tray's button and the list's header both use this, so the two show the same count of
    /// places.
    /// </summary>
    Label PlacesTaken(Label label) => Counter(label.OneLine(), showArmyCount: false);

    /// <summary>
    /// Attaches a UI_BarracksSize to the label and registers it. A label made without this method
    /// would keep its old text when UpdateBarracksCount runs. The label is returned so that the
    /// call can sit inside a layout expression.
    /// </summary>
    Label Counter(Label label, bool showArmyCount)
    {
        barrackSizeLabels.Add(label.Widget.Add(new UI_BarracksSize(label) { showArmyCount = showArmyCount }));
        return label;
    }
}
