/*
 * Builds the tile's widgets and shows the state of its mission in them. Create makes the
 * component, lays it out and attaches it to the widget it has just built. Layout doesn't set the
 * bar's fraction or choose between the buttons, so UpdateInfo has to run before the tile is seen
 * and again whenever the mission changes.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_DailyMissionTile
{
    readonly Label fillBarText = Caption().FontSize(30).OneLine();
    /// <summary>
    /// These are assigned inside the Layout expression. Create runs Layout before it hands the tile
    /// out, so UpdateInfo can use them without null checks.
    /// </summary>
    Slider fillBar = null!;
    Widget goButton = null!, claimButton = null!, completeHeirarchy = null!, claimBackground = null!, details = null!;

    public static UI_DailyMissionTile Create(Mission mission)
    {
        var tile = new UI_DailyMissionTile(mission);
        return tile.Layout().Named($"{mission.missionID}Mission").Widget.Add(tile);
    }

    /// <summary>
    /// An unfinished mission shows the Go button, a finished one the Claim button with its
    /// highlight, and a claimed one the tick with faded details. The three share one box, so these
    /// flags are what keeps them from overlapping.
    /// </summary>
    public void UpdateInfo()
    {
        fillBar.Fraction = currentMission.Share;
        fillBarText.ShowNumbers(() => Numbers.OutOf(currentMission.progress, currentMission.goal));
        (goButton.Active, completeHeirarchy.Active) = (!Complete, Claimed);
        claimButton.Active = claimBackground.Active = Complete && !Claimed;
        details.Faded(Claimed ? 0.45f : 1);
    }

    Image Layout() =>
        ListRow(
            details = Row(
                Icon(MissionLooks.Icon(currentMission), 104),
                Column(
                    Body(currentMission.Stat.descritpion, MissionLooks.Values(currentMission))
                        .FontSize(38).LeftAligned().OneLine().FillWidth(),
                    Row(
                        (fillBar = ProgressBar(Tone.Go, fillBarText)).Height(50).MinSize(0, 0).Grow(),
                        Amount(Icons.Ticket, currentMission.Tickets, 32),
                        Amount(Icons.Coin, Coins, 32),
                        Amount(Icons.Gem, Gems, 32)).Gap(12).FillWidth()).Gap(8).Grow()).Gap(16).Grow(),
            Box(
                goButton = Button(new NetworkButtonHandler { NeedsBackend = LeadsToArena }, Heading(LocIDs.Go), Tone.Neutral, GoToMission)
                    .MinSize(0, 0).Size(190, 116).Named($"{currentMission.missionID}Go"),

                // It bounces before it acts: the tiles change places on a claim, and a second click would land on another.
                claimButton = Button(
                    new SuperButton { animCurveScale = new((0, 1), (0.35f, 1.08f), (1, 1)) },
                    Heading(LocIDs.Claim).OneLine(), Tone.Go, Claim)
                    .MinSize(0, 0)
                    .Size(190, 116)
                    .Named(nameof(LocIDs.Claim))
                    .With(Notifier.Dot(NotifierConditions.SpecificMissionComplete)),
                completeHeirarchy = Icon(Icons.Tick, 104).PopsIn()).Size(190, 116))
            .Padding(24, 20, 24, 30)
            .With(claimBackground = Highlight().Margin(-5, -5, -5, 1));

    /// <summary>
    /// The icons set off from the Claim button, so this is called while that button is still
    /// showing, before UpdateInfo hides it.
    /// </summary>
    void FlyRewards()
    {
        var from = claimButton.ScreenPosition;
        Motions.FlyIcons(Icons.Ticket, from, Screens.missionsScreen.TicketCounter, count: 4);
        Motions.FlyIcons(Icons.Coin, from, Screens.currencyPanel.coinText.Icon, count: 5);
        // Up to three gems fly: a reward of 2 sends 2 icons and one of 10 sends 3. Tickets and
        // coins send fixed counts, whatever the amount.
        Motions.FlyIcons(Icons.Gem, from, Screens.currencyPanel.gemsText.Icon, Math.Min(Gems, 3));
    }
}
