using System.Globalization;
using Vantor;
using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The arena's own screen: who the player is there, their army, and the opponents on offer.</summary>
public sealed partial class UI_PvpMain() : ScreenScript(new Panel(PanelID.PvpMain) { panelsToShow = [PanelID.Nav, PanelID.Currency] })
{
    /// <summary>Keeps the values below instead of taking the backend's.</summary>
    public bool overridePlayFabValues;

    /// <summary>An edit of the army brings new opponents for free.</summary>
    public bool regenerateListOnEdit;

    /// <summary>Added to the player's own strength for the opponents of the lesson.</summary>
    public float ftueDpsVariance = -50, ftueHealthVariance = -50;

    /// <summary>The position on the leaderboard, and the one at the last visit; null until the backend has said.</summary>
    int? playerRank, markerRank;

    /// <summary>When the next refresh is free, as it stood at opening or after the last refresh.</summary>
    DateTime freeRefreshPoint;

    static PvpManager Arena => MasterManager.PvpManager;

    static PvpRemoteSettings Settings => PlayFabManager.GeneralSettings.pvpRemoteSettings;

    static InventoryManager Inventory => MasterManager.InventoryManager;

    public void OpenOpponentHistory()
    {
        MasterManager.NewSessionFlag = false;
        PanelManager.EnablePanel(PanelID.PvpHistory);
    }

    protected override void OnPreEnable()
    {
        // Escape leads home, not back to the battlefield that the player may have come from.
        PanelManager.CreateNavHistoryFromPanel(PanelID.MainMenu);
        PanelManager.AddToNavigationHistory(PanelID.PvpMain);
        MasterManager.UIManager.nav.PressNavIcon(UI_Nav.NavIndexes.Arena, suppressOnNextEnable: true);

        Unsubscribe();
        Arena.OnOpponentIdentified += AddOpponent;
        Arena.OnPvpArmyModified += ShowArmyStrength;
        ShowPlayer();
        ShowArmyStrength(ArmyType.Attacking);
        refreshCostText.Value = Settings.opponentRefreshCost;
        if (!overridePlayFabValues)
            (regenerateListOnEdit, ftueDpsVariance, ftueHealthVariance) =
                (Settings.regenerateListOnEdit, Settings.ftueDpsVariance, Settings.ftueHealthVariance);
        freeRefreshPoint = Arena.NextFreeRefresh;
        playerTiles.ResetPool();
        Arena.UpdateBattlePassRewards();
        if (FtueComplete)
            RegularFlow();
        else
            TutorialFlow();

        OnUpdate();
        MasterManager.SaveManager.SetString(SavedStrings.LastPvpInteractionTime, App.LocalNow.ToString(CultureInfo.InvariantCulture));
    }

    // The connection may have gone while another screen was on top, which leaves the player where they are.
    protected override void OnPostEnable()
    {
        if (!PlayFabManager.IsConnected)
            this.NextFrame(MasterManager.UIManager.ForPlayFabDisconnected);
    }

    protected override void OnPostDisable()
    {
        Unsubscribe();
        Teach(null);
        playerTiles.ResetPool(destroyItems: destroyPoolOnClose);
        if (playerRank >= 0 && playerRank != markerRank && PlayFabManager.IsConnected)
            PlayFabManager.SetPlayerData(PlayFabPlayerEntityObjectNames.LeaderboardMarker, $"{playerRank}", DataPermission.Public);
    }

    protected override void OnUpdate()
    {
        var hasOwnOpponents = lesson is not (AssignLesson or ChallengeLesson);
        refreshButton.Interactable = hasOwnOpponents && !Arena.IsRefreshing;
        refreshCostText.Shown(!IsRefreshFree);

        // An edit costs nothing in the lesson, or just before a rally; a price of nought would read as a fault.
        editArmyCostText.Shown(!IsEditFree && Arena.CostForArmyEdit > 0);
        freeRefresh.Shown(IsRefreshFree);
        freeRefreshTimer.Shown(!IsRefreshFree);
        rallyTimer.Shown(hasOwnOpponents && !Arena.IsRallyDue);
        loadingRoot.Active = Arena.IsRefreshing && playerTiles.AliveObjects < Arena.opponentFetchCount;
        noOpponents.Active = hasOwnOpponents && !Arena.IsRefreshing && playerTiles.AliveObjects == 0;
    }

    void Unsubscribe()
    {
        Arena.OnOpponentIdentified -= AddOpponent;
        Arena.OnPvpArmyModified -= ShowArmyStrength;
    }

    void ShowArmyStrength(ArmyType changed)
    {
        var (dps, health) = PvpManager.MeasureOwnArmy();
        attackingArmyDisplay.ShowStats(dps, health);
    }

    void ShowPlayer()
    {
        var user = PlayFabAPI.User;
        playerNameDisplay.SetSubstituteStrings(new SubstitutionEntry(user.DisplayName), new SubstitutionEntry(user.DisplayAvatar));
        playerAvatarDisplay.Sprite = MasterManager.LocalisedNameLibrary.GetUnitSprite(user.DisplayAvatar, user.DisplayRarity);

        ShowStanding(null, null);
        PlayFabAPI.Leaderboards.GetPlayerPositionOnLeaderboard(PlayFabStatisticNames.Wins)
            .OnComplete(rank => ShowStanding(rank, markerRank));
        PlayFabManager.GetPlayerData([PlayFabPlayerEntityObjectNames.LeaderboardMarker]).OnComplete(stored =>
        {
            if (!stored.WasSuccessful)
                Log.Error("Unable to retrieve the players leaderboard marker rank for processing");
            ShowStanding(playerRank, PvpManager.ReadMarker(stored));
        });
    }

    void ShowStanding(int? rank, int? marker)
    {
        if (IsDestroyed)
            return;

        (playerRank, markerRank) = (rank, marker);
        playerRankDisplay.ShowNumbers(() => rank is { } known ? PvpPlayerTile.PositionText(known) : "");
        var moved = rank >= 0 && marker >= 0 ? Math.Sign(rank.Value - marker.Value) : 0;
        leaderboardProgressionToggles.SetActiveToggle((LeaderboardProgression)moved);
    }
}
