using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A page of the arena that lists players. They are downloaded one at a time, so as not to swamp the backend.</summary>
public abstract class UI_PlayerList(PanelID id) : ScreenScript(new Panel(id) { isModal = true }, Entrance.FromRight)
{
    public bool destroyPoolOnClose = true;

    Widget loading = null!, empty = null!;
    bool isLoading, isEmpty;

    /// <summary>True as a download pass begins, false as it ends.</summary>
    public event Action<bool>? onLoadingStateChanged;

    protected Vantor.ObjectPool<PvpPlayerTile> playerTiles { get; private set; } = null!;

    protected static PvpManager Arena => MasterManager.PvpManager;

    protected bool IsLoading => isLoading;

    protected Widget ListPage(
        LocIDs title, PvpPlayerTile.Listing listing, int poolSizeLimit, IWidget header, Widget whenEmpty, IWidget? footer = null)
    {
        var tileParent = Column().Gap(12).FillWidth();
        playerTiles = PvpPlayerTile.Pool(listing, tileParent, poolSizeLimit);
        (loading, empty) = (LoadingState().Hidden(), whenEmpty.Margin(top: 300).Hidden());
        onLoadingStateChanged += ShowLoading;
        return Page(
            title, PanelManager.NavigateBack, Column(header, ScrollList(Column(tileParent, loading, empty)).Grow(), footer).Gap(Space));
    }

    protected void SetLoading(bool loads) => onLoadingStateChanged?.Invoke(loads);

    /// <summary>The list says it is empty only once nothing more is on its way.</summary>
    protected void ShowEmpty(bool hasNothing)
    {
        isEmpty = hasNothing;
        empty.Active = isEmpty && !isLoading;
    }

    /// <returns>Null once the list is full.</returns>
    protected PvpPlayerTile? AddRow(PvpPlayerData player)
    {
        if (!playerTiles.GetNextItem(out var tile))
            return null;

        tile.Initialise(player);
        return tile;
    }

    protected override void OnPostDisable() => playerTiles.ResetPool(destroyItems: destroyPoolOnClose);

    void ShowLoading(bool loads)
    {
        isLoading = loading.Active = loads;
        ShowEmpty(isEmpty);
    }
}
