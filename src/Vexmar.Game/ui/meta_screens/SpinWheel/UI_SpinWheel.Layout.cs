/*
 * Lays out the lucky wheel's screen and turns the wheel to a given angle. Layout creates the
 * wedges and the daily ticks, Wheel places the wedges on the painted face, and the rest of the
 * class fills them with content and moves them through Pose. The painted slices and the widgets on
 * top both take their angles from AngleOf, which keeps them together.
 */
using Vexmar.Game;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vantor;

public sealed partial class UI_SpinWheel
{
    readonly UILocLabelBase remainingTimeText = Body(LocIDs.Spinwheel_Daily, "");
    readonly ConfettiBurst confetti = Confetti();
    Widget wheelTransform = null!, pointer = null!, countdown = null!, closeButton = null!;
    Widget spinButtonFree = null!, spinButtonAd = null!, spinButtonAdInactive = null!;
    SpinWheelWedge[] wedges = [];
    Image[] tickImages = [];

    protected override IWidget Behind() => Backdrop();

    protected override IWidget Layout()
    {
        // One wedge for each item and in the same order, since the rest of the class matches
        // wedges to rewards by index.
        wedges = [.. spinWheelData.CurrencyItems.Select(_ => SpinWheelWedge.Create())];
        // The disc behind each tick stays visible, so the player sees how many spins a day has;
        // RefreshDisplay fills in the ticks for those used.
        tickImages = [.. Enumerable.Range(0, RewardsManager.spinWheelSpinsPerDay).Select(_ => Icon(null, 84))];
        return Column(
            Box(Ribbon(Title(LocIDs.SpinWheel_Title), Tone.Special).Width(760), closeButton = CloseButton(Close).At(Anchor.TopRight))
                .Width(1010),
            Wheel().Margin(0, 36, 0, 0),
            Row(tickImages.Select(tick => Picture(Tone.Muted.Disc, Icon(Icons.Wheel, 62).Faded(0.6f), tick).Size(104))).Gap(20),
            Box(
                spinButtonFree = MainButton(LocIDs.Spinwheel_Spin, ButtonEvent_SpinWheelFree)
                    .With(Sticker(Caption(LocIDs.Free), Tone.Danger).At(Anchor.TopRight, 30, 24).Turned(-8).Floating()),
                spinButtonAd = AdButton(LocIDs.Spinwheel_Spin, ButtonEvent_SpinWheel).Size(520, 170),
                spinButtonAdInactive = Slab(Tone.Muted, Heading(LocIDs.Spinwheel_Spin).Faded(0.5f)).Size(520, 170)).Height(196),
            Box(countdown = Countdown(remainingTimeText).Height(80)).Height(80)).Gap(Space);
    }

    Widget Wheel() =>
        Box(
            Rays(1500),
            wheelTransform = Picture(
                WheelArt.Face([.. spinWheelData.CurrencyItems.Select((item, i) => (ToneOf(item), AngleOf(i)))], slotSize),
                wedges.Select((wedge, i) => Box(wedge.At(Anchor.Top, 0, -84)).Fill().Turned(AngleOf(i)))).Size(WheelArt.Side),
            Picture(Tone.Buy.Disc, Icon(Icons.Clover, 110).Offset(0, 4)).Size(180),
            pointer = Picture(WheelArt.Pointer).Pivot(0.5f, 0.7f).At(Anchor.Top, 0, 50).Floating(),
            confetti);

    static Tone ToneOf(SpinWheelReward wedge) =>
        wedge.RewardType == SpinWheelReward.SpinWheelRewardType.Animal ? Tone.Of(wedge.AnimalRarity)
        : wedge.CurrencyType == Currency.Gems ? Tone.Go
        : Tone.Danger;

    /// <summary>The pointer is flicked aside by each line between two wedges.</summary>
    void Pose(float clockwise)
    {
        // Widget angles grow anticlockwise, hence the sign.
        wheelTransform.Angle = -clockwise;
        // The remainder is the way travelled since the last dividing line. With slots of 45
        // degrees, 50 clockwise leaves 5, and 5 / 45 * 3 passes about 0.33 to Hump; the factor 3
        // makes the flick use the first third of a slot. Adding 360 keeps the remainder positive
        // for starts below zero and, being a whole number of slots, shifts nothing.
        pointer.Angle = 22 * Ease.Hump((clockwise + 360) % slotSize / slotSize * 3);
    }
}
