/*
 * Builds the widgets of the main menu once, as one box of children anchored to the edges of the
 * screen. The fields keep hold of the parts that the rest of the class switches on, fills in or
 * animates. Layout must run before anything updates them, since those fields are null until then.
 * Both tree buttons sit on one spot, as do the two idle signs, and the update methods choose
 * between them.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public partial class UI_MainMenuScreen
{
    /// <summary>From the top of the canvas to the first shortcuts, below the strip of levels.</summary>
    const float ShortcutsTop = 430;

    /// <summary>
    /// Room kept for the tree shortcut at the top left. The sale button starts below it, at 430 +
    /// 260 = 690 from the top.
    /// </summary>
    const float ShortcutHeight = 260;

    /// <summary>Enough to keep the widest caption off the edge of the window.</summary>
    const float ShortcutsInset = 22;

    /// <summary>
    /// The height above the bottom edge at which the chest slots stand, clear of the navigation
    /// bar. The battle button and the chest tutorial's advice are measured from it too.
    /// </summary>
    const float ShelfHeight = UI_Nav.Height + 44;

    readonly UILocLabelBase levelText = Heading(LocIDs.Level_And_Number, 1), saleButtonTimer = Caption(LocIDs.Generic_Replacement, "");
    readonly AmountView idleCoins = Amount(Icons.Coin, size: 38);
    ChestSlot basicChest = null!, epicChest = null!;
    Widget ftuePanel = null!, ftueBottomPanel = null!, saleButton = null!, idleSign = null!, idleFilling = null!, idleFull = null!;
    Widget ftueTopPanel = null!;
    Slider idleSlider = null!;
    Animator idleAnimator = null!;

    /// <summary>
    /// The idle sign hangs in a box of no size, because OnLateUpdate moves that box to a single
    /// point over the diorama's chest. The tutorial widgets start hidden at the end of the list,
    /// and Teach reorders them when they are needed.
    /// </summary>
    protected sealed override IWidget Layout() =>
        Box(
            idleSign = Box(IdleSign().At(Anchor.Top, 0, -56).Floating()).Size(0).Floating(),
            Progress()?.At(Anchor.Top, 0, -UI_CurrencyPanel.Height - 8),
            IconButton(Icons.Settings, Tone.Neutral, () => PanelManager.EnablePanel(PanelID.Settings))
                .Size(108, 114)
                .At(Anchor.TopLeft, Space, -20)
                .Named(nameof(PanelID.Settings)),
            Column(
                saleButton = Column(
                    Shortcut(Icons.Gift, LocIDs.Store_Sale, OpenSalePopup).Wiggling(),
                    Capsule(saleButtonTimer.FontSize(28).OneLine()).Height(50).Padding(16, 0)).Gap(0)).Gap(8)
                .At(Anchor.TopLeft, ShortcutsInset, -ShortcutsTop - ShortcutHeight),
            DailyShortcuts().At(Anchor.TopRight, -ShortcutsInset, -ShortcutsTop),
            BattleButton().At(Anchor.Bottom, 0, ShelfHeight + 14),
            (basicChest = new ChestSlot(ChestTypes.BasicChest, OpenChestUI)).At(Anchor.BottomLeft, Space, ShelfHeight),
            (epicChest = new ChestSlot(ChestTypes.EpicChest, OpenChestUI)).At(Anchor.BottomRight, -Space, ShelfHeight),
            treeOfLifeButtonActive = OpenTreeShortcut().At(Anchor.TopLeft, ShortcutsInset, -ShortcutsTop),
            treeOfLifeButtonInactive = LockedTreeShortcut().At(Anchor.TopLeft, ShortcutsInset, -ShortcutsTop),
            ftuePanel = Dimmer().Hidden(),
            ftueTopPanel = Box(
                Theme.Panel(Row(Icon(Icons.Acorn, 130).Wiggling(), Body(LocIDs.TOL_FTUE_Unlock).Grow()).Gap(20).Fill())
                    .Width(760)
                    .At(Anchor.TopRight, -Space, -ShortcutsTop + 30)
                    .PopsIn(0.2f),
                PointingHand().At(Anchor.TopLeft, 150, -ShortcutsTop - 100)).Fill().PassThrough().Hidden(),
            ftueBottomPanel = Box(
                SpeechBubble(LocIDs.FTUE_OpenChest).Width(420).At(Anchor.BottomLeft, 14, ShelfHeight + 390).PopsIn(0.2f),
                PointingHand().At(Anchor.BottomLeft, 190, ShelfHeight + 130)).Fill().PassThrough().Hidden())
            .Fill();

    /// <summary>What shows how far the campaign has come, if anything does.</summary>
    protected virtual IWidget? Progress() => null;

    /// <summary>
    /// The pulse is put on a box around the button, so it stays apart from the button's own scale
    /// curve, which rises to 1.08 at 0.35 and returns to 1.
    /// </summary>
    Widget BattleButton()
    {
        var face = Column(Title(LocIDs.Battle).FontSize(96).OneLine().Grow(), levelText.FontSize(46).Coloured(Palette.Gold).OneLine())
            .Margin(0, 4);
        var button = Button(new SuperButton { animCurveScale = new((0, 1), (0.35f, 1.08f), (1, 1)) }, face, Tone.Go, GoToBattleground);
        return Box(button.Size(470, 246).Named(nameof(LocIDs.Battle))).Pulsing(0.025f, period: 1.6f);
    }

    /// <summary>
    /// The filling bar and the sticker for a full chest lie in the same picture, and UpdateIdle
    /// shows one or the other. A press on either opens the idle rewards.
    /// </summary>
    Widget IdleSign()
    {
        idleFilling = Box(idleSlider = ProgressBar(Tone.Buy).Height(64), idleCoins).Width(280).PassThrough();
        idleFull = Sticker(Heading(LocIDs.Idle_Chest_Full).FontSize(48), Tone.Buy).Size(240, 92).Pulsing(0.08f);
        var sign = Pressable(Picture(null, idleFilling, idleFull).Size(280, 92), () => PanelManager.EnablePanel(PanelID.IdleRewards));
        // ToggleIdleAnimator plays the coin clip, which then falls back to Idle. The swell is tied
        // to the stretch from 0.7 to 1, late in the clip, and adds up to 0.12 to the scale.
        idleAnimator = new Storyboard()
            .Hold("Idle", _ => { })
            .Play(CoinIn, 1, t => idleFilling.Scale = 1 + 0.12f * Ease.Hump(t.Between(0.7f, 1)), then: "Idle")
            .Build();
        return sign.Having(idleAnimator).Named(nameof(LocIDs.Idle_Chest));
    }
}
