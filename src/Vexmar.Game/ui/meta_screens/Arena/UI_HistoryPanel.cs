/*
 * Lists the opponents from the battle history of one army, with the result of each battle. Opening
 * draws what historyData already holds and asks the backend for news; OnHistoryUpdated then either
 * starts a new Download or just redraws. Download fetches the players one by one into historyData,
 * and RefreshDisplay turns that list into pooled tiles. The field downloadedFor ties the two
 * together, as it holds the history that the rows were fetched for.
 */
using Vantor;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The latest battles of one of the player's two armies. It keeps what it has downloaded between openings.</summary>
public class UI_HistoryPanel(PanelID id = PanelID.PvpHistory, ArmyType displayArmy = ArmyType.Attacking) : UI_PlayerList(id)
{
    protected const int poolSizeLimit = -1;

    /// <summary>Real seconds between one player's download and the next.</summary>
    public float playerIntervalDownloadBuffer = PvpManager.API_REQUEST_DELAY_INTERVAL;

    readonly List<PvpPlayerData> historyData = [];
    readonly UILocLabelBase tally = Caption(LocIDs.None);
    /// <summary>
    /// Compared with the army's current history to decide whether the rows are out of date.
    /// </summary>
    List<BattleHistoryData> downloadedFor = [];

    /// <summary>Raised by every display, true when the list is empty.</summary>
    public event Action<bool>? onHasNoHistory;

    ArmyStats Stats =>
        displayArmy switch
        {
            ArmyType.Attacking => Arena.PvpStats.attackingStats,
            ArmyType.Defending => Arena.PvpStats.defendingStats,
            _ => ArmyStats.Error,
        };

    public void RetrieveDisplayInfo() => RoutineRunner.StartRegisteredRoutine(this, Download(), throwOnDuplicate: false);

    public virtual void RefreshDisplay()
    {
        playerTiles.ResetPool();
        foreach (var player in historyData)
        {
            // No tile means that the pool is full, so the remaining players could not be shown
            // either.
            if (AddRow(player) is null)
                break;
        }

        onHasNoHistory?.Invoke(historyData is []);
        tally.SetNewLocID(LocIDs.Arena_Tally, Count(Stats.wins), Count(Stats.losses));

        // A negative count is unknown and shown as ???, while 0 is a real count.
        static object Count(int battles) => battles < 0 ? "???" : battles;
    }

    protected override IWidget Layout() =>
        ListPage(
            LocIDs.PVP_History,
            PvpPlayerTile.Listing.History,
            poolSizeLimit,
            Header(LocIDs.PVP_Hint_Attacking),
            EmptyState(Icons.Swords, LocIDs.PVP_History_Null));

    protected Widget Header(LocIDs hint) => Column(Body(hint), Capsule(tally.OneLine())).Gap(14).FillWidth();

    protected override void OnCreate()
    {
        onHasNoHistory += ShowEmpty;
        Arena.OnBattleHistoryUpdated += OnHistoryUpdated;
        // The download runs on RoutineRunner and continues while the panel is closed, so it has to
        // be stopped by hand when the panel is destroyed.
        WhenDestroyed(() => RoutineRunner.StopRegisteredRoutine(this));
    }

    protected override void OnPreEnable()
    {
        if (historyData is [] && !IsLoading)
            RetrieveDisplayInfo();
        RefreshDisplay();

        // The counts, and defences since the last poll, are known only to the backend.
        Arena.UpdateBattleHistory();
    }

    void OnHistoryUpdated()
    {
        // With an unchanged history the rows still hold, but wins and losses may have moved, so an
        // open panel is redrawn.
        if (!downloadedFor.SequenceEqual(Stats.history ?? []))
            RetrieveDisplayInfo();
        else if (Panel.IsActive)
            RefreshDisplay();
    }

    IEnumerator Download()
    {
        SetLoading(true);
        historyData.Clear();
        if (displayArmy is not (ArmyType.Attacking or ArmyType.Defending))
            Log.Error($"Invalid type of display army '{displayArmy}'. Unable to show the army history.");
        downloadedFor = Stats.history ?? [];
        Dictionary<BattleHistoryData, PvpPlayerData?> playerData = [];
        // The connection is checked before each battle; losing it ends the pass early with the
        // rows fetched so far.
        foreach (var battle in downloadedFor.TakeWhile(_ => PlayFabManager.IsConnected))
        {
            // Equal battles in the history share one download. A failed one is stored as null, so
            // it is not repeated within this pass.
            if (!playerData.ContainsKey(battle))
            {
                var download = Arena.GetPlayerPvpData(battle.playFabId);
                yield return download;
                yield return Wait.RealSeconds(playerIntervalDownloadBuffer);
                // The tile picks its verdict from State, so the result of this battle is written
                // into the player's data.
                download.Result?.State = battle.result;
                playerData[battle] = download.Result;
            }

            if (playerData[battle] is { } player)
                historyData.Add(player);
        }

        // A list with gaps is worth another try at the next update.
        if (historyData.Count < downloadedFor.Count)
            downloadedFor = [];
        // Redrawn before loading ends, so that the empty notice is judged by the new list and not
        // by the previous one.
        if (Panel.IsActive)
            RefreshDisplay();
        SetLoading(false);
    }
}
