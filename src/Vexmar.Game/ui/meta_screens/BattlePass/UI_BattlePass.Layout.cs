/*
 * Builds the widgets of the battle pass screen and hands those that change later to fields. Layout
 * stacks the season column, made by Standing, TrackNames and Ladder, and the notice for no season;
 * UpdatePassDisplay then activates one of the two and fills in texts and sliders. The fields
 * declared with null! get their widgets only while Layout runs, so code that uses them must come
 * after it.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_BattlePass
{
    readonly UILocLabelBase nextTierText = Caption(LocIDs.PVP_BattlesRemaining, 0, 0);
    readonly Label currentTierText = Title();
    Widget tierParent = null!, overallProgressionRect = null!, season = null!, noSeason = null!;
    Slider overallProgressionSlider = null!, tierProgressionSlider = null!;
    ScrollView ladder = null!;
    CanvasGroup panelOpacityGroup = null!;

    protected override IWidget Behind() => Backdrop();

    /// <summary>
    /// The opacity group wraps the back button and the column, which lets OnApplyPassReward hide
    /// both with one alpha. The backdrop comes from Behind and is not in the group.
    /// </summary>
    protected override IWidget Layout() =>
        panelOpacityGroup = Box(
            BackButton(ReturnToMenu).Size(108, 114).At(Anchor.TopLeft, Space, -20),
            Column(
                Ribbon(Title(LocIDs.PVP_VexmarPass), Tone.Special, least: 820),
                season = Column(Standing(), TrackNames(), Ladder().Grow()).Gap(16).FillWidth().Grow(),
                noSeason = Box(EmptyState(Icons.Calendar, LocIDs.BattlePass_NoSeason)).FillWidth().Grow())
                .Gap(8)
                .Padding(Space, UI_CurrencyPanel.Height, Space, Space)
                .Fill())
            .Fill()
            .Group();

    /// <summary>
    /// Widths and gap come from the constants of UI_BattlePassRewardTier, so that the two headings
    /// line up with the tracks of the rows below.
    /// </summary>
    static Widget TrackNames() =>
        Row(
            Sticker(Heading(LocIDs.Free), Tone.Neutral)
                .Size(UI_BattlePassRewardTier.TrackWidth, 96)
                .With(Notifier.Dot(NotifierConditions.BattlePassFreeRewardsAvailable)),
            Sticker(Heading(LocIDs.Store_Title_Premium), Tone.Special)
                .Size(UI_BattlePassRewardTier.TrackWidth, 96)
                .With(Icon(Icons.Crown, 84).At(Anchor.TopLeft, -24, 30).Turned(18).Floating())
                .With(Notifier.Dot(NotifierConditions.BattlePassPremiumRewardsAvailable)))
            .Gap(UI_BattlePassRewardTier.SpineWidth);

    Image Standing() =>
        Panel(
            Column(
                Row(
                    Picture(Tone.Special.Disc, currentTierText.OneLine().Fill().Margin(16, 0, 16, 8)).Size(140),
                    Column(
                        Caption(LocIDs.BP_AdvanceTier).Coloured(Palette.Gold).LeftAligned().FillWidth(),
                        tierProgressionSlider = ProgressBar(Tone.Buy, nextTierText.OneLine()).Height(68)).Gap(4).Grow(),
                    Icon(Icons.Ticket, 130).Bobbing(6, 2.4f)).Gap(24).FillWidth(),
                Note(LocIDs.BattlePass_Description).FillWidth(),
                Countdown(UI_CountdownTimer.Create(UI_CountdownTimer.CountdownType.BattlePass, LocIDs.PVP_SeasonCounter).FontSize(36)))
                .Gap(12)
                .Fill())
            .Padding(36, 30, 36, 44)
            .FillWidth();

    ScrollView Ladder()
    {
        var fill = Picture(Shapes.Capsule).Tinted(Palette.Gold).Hidden();
        overallProgressionRect = Picture(Shapes.Capsule, fill).Tinted(Palette.Ink).Padding(6).Width(40).At(Anchor.Top).Floating();
        // The slider takes no input; it holds the share that LayOutOverallBar sets, and its
        // Changed event moves the fill.
        overallProgressionSlider = overallProgressionRect.Add(new Slider { Interactable = false });
        // Height counts upwards, so a share of 0.25 becomes Share(0, 0.75, 1, 1) and the fill
        // hangs from the top. At 0 it is hidden.
        overallProgressionSlider.Changed += share => fill.At(Share(0, 1 - share, 1, 1)).Shown(share > 0);
        // Bar and rows share one box, because LayOutOverallBar uses a depth measured in tierParent
        // as the height of the bar.
        return (ladder = ScrollList(Box(overallProgressionRect, tierParent = Column().Gap(0).FillWidth()))).Named(nameof(ladder));
    }
}
