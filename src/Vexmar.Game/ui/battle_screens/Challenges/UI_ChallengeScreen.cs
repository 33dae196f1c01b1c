/*
 * Shows a scrolling column of challenge tiles and keeps them current. The tiles are built once,
 * when the screen is first enabled; each later entry or return refreshes the same ones, and each
 * update ticks them. OnCreate defines the conditions behind the notification dots.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A tile for each challenge mode.</summary>
public sealed class UI_ChallengeScreen() : ScreenScript(new Panel(PanelID.Challenges) { panelsToShow = [PanelID.Nav, PanelID.Currency] })
{
    Widget tilesParent = null!;
    ChallengeTile[] tiles = [];

    protected override IWidget Behind() => Backdrop();

    protected override IWidget Layout() =>
        Column(Ribbon(Title(LocIDs.Challenges)), VerticalScroll(tilesParent = Column().Gap(20).Padding(0, 6)).FillWidth().Grow())
            .Padding(0, UI_CurrencyPanel.Height - 10, 0, UI_Nav.Height)
            .Fill();

    protected override void OnCreate()
    {
        Notifier.Define(NotifierConditions.ChallengeAvailable, _ => MasterManager.ChallengesContainer.ExistsUnviewedContainer());
        // The search goes up from the badge to its tile and the result is not checked, so this
        // condition suits badges placed inside a ChallengeTile.
        Notifier.Define(NotifierConditions.SpecificChallengeAvailable, badge => badge.Object.FindAbove<ChallengeTile>()!.IsNew);
    }

    protected override void OnPreEnable() => WhenEnabled();

    protected override void OnReturned() => WhenEnabled();

    protected override void OnUpdate()
    {
        foreach (var tile in tiles)
            tile.Tick();
    }

    void WhenEnabled()
    {
        if (tiles is [])
            tilesParent.With(tiles = Array.ConvertAll(MasterManager.ChallengesContainer.challengeInfos, ChallengeTile.Create));

        MasterManager.UIManager.nav.PressNavIcon(UI_Nav.NavIndexes.Challenges, suppressOnNextEnable: true);
        Array.ForEach(tiles, tile => tile.Refresh());
        // Raised after the tiles are refreshed, so that listeners see challenges whose due resets
        // have been handled.
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications, EventArgs.Empty);
    }
}
