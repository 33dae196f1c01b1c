using Vantor;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The latest battles of one of the player's two armies. It keeps what it has downloaded between openings.</summary>
public class UI_HistoryPanel(PanelID id = PanelID.PvpHistory, ArmyType displayArmy = ArmyType.Attacking) : UI_PlayerList(id)
{
    readonly List<PvpPlayerData> historyData = [];
    readonly UILocLabelBase tally = Caption(LocIDs.None);
    List<BattleHistoryData> downloadedFor = [];

    protected override bool IsLoading => RoutineRunner.HasRegisteredRoutine(this);

    ArmyStats Stats => displayArmy == ArmyType.Defending ? Arena.PvpStats.defendingStats : Arena.PvpStats.attackingStats;

    public void RetrieveDisplayInfo() => RoutineRunner.StartRegisteredRoutine(this, Download(), throwOnDuplicate: false);

    public virtual void RefreshDisplay()
    {
        playerTiles.ResetPool();
        historyData.ForEach(player => AddRow(player));
        tally.SetNewLocID(LocIDs.Arena_Tally, Count(Stats.wins), Count(Stats.losses));

        static string Count(int battles) => battles < 0 ? "???" : $"{battles}";
    }

    protected override IWidget Layout() =>
        ListPage(
            LocIDs.PVP_History,
            PvpPlayerTile.Listing.History,
            Header(LocIDs.PVP_Hint_Attacking),
            EmptyState(Icons.Swords, LocIDs.PVP_History_Null));

    protected Widget Header(LocIDs hint) => Column(Body(hint), Capsule(tally.OneLine())).Gap(14).FillWidth();

    protected override void OnCreate()
    {
        Arena.OnBattleHistoryUpdated += OnHistoryUpdated;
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
        if (!downloadedFor.SequenceEqual(Stats.history ?? []))
            RetrieveDisplayInfo();
        else if (Panel.IsActive)
            RefreshDisplay();
    }

    IEnumerator Download()
    {
        historyData.Clear();
        downloadedFor = Stats.history ?? [];
        Dictionary<BattleHistoryData, PvpPlayerData?> playerData = [];
        foreach (var battle in downloadedFor.TakeWhile(_ => PlayFabManager.IsConnected))
        {
            if (!playerData.ContainsKey(battle))
            {
                var download = Arena.GetPlayerPvpData(battle.playFabId);
                yield return download;
                yield return DownloadPause;
                download.Result?.State = battle.result;
                playerData[battle] = download.Result;
            }

            if (playerData[battle] is { } player)
                historyData.Add(player);
        }

        // A list with gaps is worth another try at the next update.
        if (historyData.Count < downloadedFor.Count)
            downloadedFor = [];
        if (Panel.IsActive)
            RefreshDisplay();
    }
}
