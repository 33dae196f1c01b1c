/*
 * Lays out the missions screen and redraws the parts that change. Rebuild replaces the tiles and
 * prizes when the set of missions changes, while ShowTickets moves the bar, the figure and the
 * prizes to a given count. Both rely on totalTickets, which WhenEnabled sets to at least 1 before
 * calling them.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_MissionsScreen
{
    readonly UILocLabelBase timerOnScreen = Caption(LocIDs.Missions_RenewIn, "");
    readonly Label totalTicketText = Heading().FontSize(38).OneLine();
    readonly Image ticketIcon = Icon(Icons.Ticket, 112);
    readonly Slider fillBar = ProgressBar(Tone.Buy);
    readonly Widget scrollRectTransform = Column(), prizeParent = Box();
    TicketPrize[] prizes = [];

    /// <summary>Where a claimed mission's tickets fly to.</summary>
    public IWidget TicketCounter => ticketIcon;

    protected override IWidget Behind() => Backdrop();

    protected override IWidget Layout() =>
        Box(
            Column(
                Ribbon(Title(LocIDs.DailyQuests), least: 820).Margin(0, 0, 0, -24),
                Countdown(timerOnScreen),
                TicketTrack(),
                VerticalScroll(scrollRectTransform.Gap(6).Padding(Space, 8)).FillWidth().Grow())
                .Gap(8)
                .Padding(0, UI_CurrencyPanel.Height - 10, 0, UI_Nav.Height)
                .Fill(),
            BackButton(PanelManager.NavigateBack).Size(108, 114).At(Anchor.TopLeft, Space, -20)).Fill();

    /// <summary>
    /// The bar and the prizes share one box, so a prize placed at a quarter of the width stands
    /// over the point the bar reaches at a quarter full.
    /// </summary>
    Image TicketTrack() =>
        Theme.Panel(
            Row(
                Column(ticketIcon, totalTicketText).Gap(0).Width(170),
                Box(fillBar.At(Anchor.Bottom.FullWidth), prizeParent.Fill()).Height(196).Grow()).Gap(16).Fill())
            .Padding(30, 30, 44, 44)
            .FillWidth()
            .Margin(Space, 0);

    void Rebuild(Mission[] missions)
    {
        // The old widgets are destroyed first, while the arrays still refer to them. On the first
        // call both arrays are empty and nothing happens.
        foreach (var old in missionTiles.Concat<IWidget>(prizes))
            old.Widget.Destroy();
        scrollRectTransform.With(missionTiles = Array.ConvertAll(missions, UI_DailyMissionTile.Create));
        // Each prize's place is fixed here from totalTickets, so that total has to be current
        // before the rebuild.
        prizeParent.With(prizes = Array.ConvertAll(Rewards.ticketRewardItems, item => TicketPrize.Create(item, totalTickets)));
    }

    /// <summary>
    /// The count can be fractional while the bar moves: 12.5 of 50 fills a quarter of the bar, but
    /// the text drops the fraction and shows 12.
    /// </summary>
    void ShowTickets(float tickets)
    {
        fillBar.Fraction = tickets / totalTickets;
        totalTicketText.ShowNumbers(() => Numbers.OutOf((int)tickets, totalTickets));
        foreach (var prize in prizes)
            prize.Show(tickets);
    }
}
