using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A page of the arena that lists players. They are downloaded one at a time, so as not to swamp the backend.</summary>
public abstract class UI_PlayerList(PanelID id) : ScreenScript(new Panel(id) { isModal = true }, Entrance.FromRight)
{
    Widget loading = null!, empty = null!;

    protected Vantor.ObjectPool<PvpPlayerTile> playerTiles { get; private set; } = null!;

    protected static PvpManager Arena => MasterManager.PvpManager;

    protected static Wait DownloadPause => Wait.RealSeconds(PvpManager.API_REQUEST_DELAY_INTERVAL);

    protected abstract bool IsLoading { get; }

    protected Widget ListPage(LocIDs title, PvpPlayerTile.Listing listing, IWidget header, Widget whenEmpty, IWidget? footer = null)
    {
        var tileParent = Column().Gap(12).FillWidth();
        playerTiles = PvpPlayerTile.Pool(listing, tileParent, limit: -1);
        (loading, empty) = (LoadingState(), whenEmpty.Margin(top: 300));
        return Page(
            title, PanelManager.NavigateBack, Column(header, ScrollList(Column(tileParent, loading, empty)).Grow(), footer).Gap(Space));
    }

    protected PvpPlayerTile AddRow(PvpPlayerData player)
    {
        playerTiles.GetNextItem(out var tile);
        tile!.Initialise(player);
        return tile;
    }

    protected override void OnUpdate() => (loading.Active, empty.Active) = (IsLoading, !IsLoading && playerTiles.AliveObjects == 0);

    protected override void OnPostDisable() => playerTiles.ResetPool(destroyItems: true);
}
