/*
 * Builds the end-of-round screen, whose look follows from the panel ID through IsWin. Layout makes
 * the rewards row, its tray and the buttons, then stacks them below the result of Verdict, which
 * in turn asks the overridable Comment for the line under the ribbon. CommentKey tests both wins
 * before the surrender flag, so giving up matters for the remaining panels alone. The delays
 * stagger the entrance: emblem 0.12, comment 0.25, tray 0.3, rewards from 0.45, buttons 0.6.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

// The verdict is at the top and the spoils at the bottom, so that the winners can be seen dancing between them.
public partial class UI_EOR
{
    const float BossMusicDelay = 0.6f, ConfettiDelay = 0.15f;

    AmountView coinText = null!, gemText = null!, diamondText = null!, basicChestText = null!, epicChestText = null!;
    Widget menuButton = null!, nextButton = null!, calloutsButton = null!, tray = null!;
    Button tripleRewards = null!;
    /// <summary>
    /// Nullable because the base Comment is what sets it; an override that builds something else
    /// leaves it null.
    /// </summary>
    UILocLabelBase? comment;

    /// <summary>The row that the rewards stand in.</summary>
    protected Widget Spoils { get; private set; } = null!;

    /// <summary>
    /// Defined by exclusion: a panel that is not one of these two counts as a win, so a further
    /// losing panel has to be added here.
    /// </summary>
    bool IsWin => panel is not (PanelID.EOR_Lose or PanelID.EOR_PvpLose);

    /// <summary>A reward that pops in after <paramref name="place"/> others.</summary>
    protected static AmountView Spoil(Sprite icon, int place) => Reward(icon, side: 176, write: Numbers.Times).PopsIn(0.45f + 0.1f * place);

    protected override IWidget Behind() => Dimmer().Tinted(Palette.Dim.Fade(IsWin ? 0.3f : 0.62f));

    protected override IWidget Layout()
    {
        // The place sets the delay: 0 gives 0.45 and 3 gives 0.75. The acorns and the basic chest
        // share place 2 and so arrive together at 0.65.
        Spoils = Row(
            coinText = Spoil(Icons.Coins, 0),
            gemText = Spoil(Icons.Gems, 1),
            diamondText = Spoil(Icons.Acorn, 2),
            basicChestText = Spoil(Icons.Of(ChestTypes.BasicChest), 2),
            epicChestText = Spoil(Icons.Of(ChestTypes.EpicChest), 3)).Gap(8);
        tray = Theme.Panel(Spoils, Sticker(Caption(LocIDs.Rewards).FontSize(42), Tone.Neutral).At(Anchor.Top, 0, 36).Floating())
            .Padding(30, 56, 30, 46)
            .MinSize(640, 0)
            .PopsIn(0.3f);
        tripleRewards = AdButton(LocIDs.EOR_TripleCoins, TripleRewards).Width(580).Named(nameof(tripleRewards));
        // Both outcomes use the same two buttons and actions; just the labels differ, so
        // LoadNextLevel serves as Next after a win and as Retry after a loss.
        menuButton = MainButton(IsWin ? LocIDs.Collect : LocIDs.Menu, ReturnToMenu).Named(nameof(menuButton));
        nextButton = MainButton(IsWin ? LocIDs.Next : LocIDs.Retry, LoadNextLevel).Named(nameof(nextButton));
        calloutsButton = IconButton(Icons.Gift, Tone.Neutral, () => PanelManager.EnablePanel(PanelID.Callouts))
            .With(Notifier.Dot(NotifierConditions.IdleFull, NotifierConditions.ChestComplete, NotifierConditions.MissionComplete))
            .At(Anchor.Left, 70)
            .Named(nameof(calloutsButton));

        // Held in a variable so that the delayed call throws the same confetti that is placed in
        // the tree.
        var confetti = Confetti();
        var ways = Box(menuButton, nextButton, calloutsButton, IsWin ? ShareScreenButton.Create().At(Anchor.Right, -70) : null).FillWidth();
        // The nulls stand for pieces that this outcome lacks. The empty box after a boss win has
        // nothing to show and is there to carry the delayed start of the music.
        return Box(
            panel == PanelID.EOR_WinBoss ? Box().After(BossMusicDelay, StartBossBattleMusic) : null,
            IsWin ? confetti.Offset(0, 480).After(ConfettiDelay, () => confetti.Throw()) : null,
            Verdict().At(Anchor.Top.FullWidth, 0, -UI_CurrencyPanel.Height),
            Column(tray, Box(tripleRewards).Height(148).PopsIn(0.5f), ways.PopsIn(0.6f))
                .Gap(Space).At(Anchor.Bottom.FullWidth, 0, 70)).Fill();
    }

    /// <summary>What is said below the verdict.</summary>
    protected virtual IWidget Comment() => Capsule(comment = Body(LocIDs.EOR_CommentLose_1)).MaxSize(1000);

    // Cheering a player on as "so close" after they gave up would ring false.
    LocIDs CommentKey => panel switch
    {
        PanelID.EOR_WinBoss => LocIDs.EOR_CommentBoss_1,
        PanelID.EOR_Win => LocIDs.EOR_CommentWin_1,
        _ when MasterManager.BattleManager.LastBattleSurrendered => LocIDs.EOR_CommentGiveUp_1,
        _ => LocIDs.EOR_CommentLose_1,
    };

    Widget Verdict()
    {
        // The boss win is tested first because IsWin is true for it as well and would give it the
        // trophy. The order yields a crown for a boss, a trophy for other wins and a flag for a
        // defeat.
        var (emblem, tone) = panel == PanelID.EOR_WinBoss ? (Icons.Crown, Tone.Special)
            : IsWin ? (Icons.Trophy, Tone.Neutral) : (Icons.Flag, Tone.Danger);
        var word = Hero(IsWin ? LocIDs.Victory : LocIDs.Defeated).FontSize(120).OneLine().Coloured(IsWin ? Palette.Gold : Colour.White);
        return Column(
            Box(IsWin ? Rays(860) : null, Icon(emblem, 250).Bobbing(8, 2.2f)).PopsIn(0.12f).Margin(bottom: -24),
            Ribbon(word, tone).Size(900, 220).PopsIn(),
            Box(Comment()).PopsIn(0.25f)).PassThrough().Having(new Headline());
    }

    /// <summary>
    /// Call this after the rewards have been shown or hidden, since it reads their Active flags.
    /// The whole row counts, including children a subclass adds to Spoils, and an empty row hides
    /// the tray.
    /// </summary>
    void ShowTrayIfFilled() => tray.Active = Spoils.Children.Any(reward => reward.Active);
}
