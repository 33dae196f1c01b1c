/*
 * Decides what a mission tile's buttons do. GoToMission picks a destination by the kind of
 * mission, while Claim pays out a finished mission and then refreshes the tile and the missions
 * screen. State lives in the shared Mission object, not in the tile, so the tile must be told to
 * update after a change.
 */
namespace Vexmar.Game;

/// <summary>One mission: how far it has come, what it pays, and a button that claims it or leads to where it is done.</summary>
public sealed partial class UI_DailyMissionTile(Mission currentMission) : WidgetComponent
{
    public bool Complete => currentMission.Complete;

    public bool Claimed => currentMission.claimed;

    static UIManager Screens => MasterManager.UIManager;

    /// <summary>
    /// The difficulty's numeric value is the index, so the reward arrays need an entry for each
    /// difficulty a mission can have.
    /// </summary>
    int Coins => currentMission.Stat.coinReward[(int)currentMission.difficulty];

    int Gems => currentMission.Stat.gemReward[(int)currentMission.difficulty];

    public static void GoToMainMenu() => GoTo(PanelID.MainMenu, UI_Nav.NavIndexes.Home);

    /// <summary>
    /// The home screen is switched to first, so that the idle rewards panel is enabled after the
    /// change of screens and not before it.
    /// </summary>
    public static void GoToIdleChest()
    {
        GoToMainMenu();
        PanelManager.EnablePanel(PanelID.IdleRewards);
    }

    public static void GoToFreeCoins()
    {
        GoTo(PanelID.Store, UI_Nav.NavIndexes.Store);
        Screens.storeScreen.FocusOnFreeCoins();
    }

    public static void GoToBattlefield() => BattleRoads.ToCampaignSetUp(PanelID.Missions);

    public static void GoToArena()
    {
        if (MasterManager.IsPvpUnlocked)
            GoTo(PanelID.PvpMain, UI_Nav.NavIndexes.Arena);
        else
            UI_ArenaLocked.OnClick();
    }

    public void GoToMission()
    {
        // Missions without a case here, such as BattleVictories and KillAnimals, are furthered by
        // fighting and so lead to the campaign set-up.
        Action go = currentMission.missionID switch
        {
            Missions.OpenChests => GoToMainMenu,
            Missions.CoinsFromIdle => GoToIdleChest,
            Missions.CoinsFromAds => GoToFreeCoins,
            Missions.WinArena => GoToArena,
            _ => GoToBattlefield,
        };
        go();
    }

    /// <summary>
    /// The Go button receives this as a function, not as a value, so it can give a new answer if
    /// the arena is unlocked after the tile was built.
    /// </summary>
    bool LeadsToArena() => currentMission.missionID == Missions.WinArena && MasterManager.IsPvpUnlocked;

    public void Claim()
    {
        // A repeated press ends here, before the currencies are added a second time.
        if (Claimed)
            return;

        // An unfinished mission pays nothing; the call acts like the Go button instead.
        if (!Complete)
        {
            GoToMission();
            return;
        }

        ReportClaim();
        // The claim comes before UpdateInfo and UpdateProgress because they read the mission's
        // state and the ticket count that it changes. FlyRewards has to precede UpdateInfo, which
        // hides the button the icons start from.
        MasterManager.MissionManager.ClaimMission(currentMission);
        MasterManager.InventoryManager.AddToCurrencies(Coins, Currency.Coins, CurrencyPlacement.dailyMission);
        MasterManager.InventoryManager.AddToCurrencies(Gems, Currency.Gems, CurrencyPlacement.dailyMission);
        FlyRewards();
        UpdateInfo();
        Screens.missionsScreen.UpdateProgress();
    }

    /// <summary>
    /// Switching the panel and pressing the tab are separate steps; without the second, the
    /// navigation bar would not be told of the move.
    /// </summary>
    static void GoTo(PanelID screen, UI_Nav.NavIndexes tab)
    {
        PanelManager.SwitchToScreen(PanelID.Missions, screen);
        Screens.nav.PressNavIcon(tab, suppressOnNextEnable: false);
    }

    void ReportClaim()
    {
        var (kind, difficulty) = (currentMission.missionID, currentMission.difficulty);
        AnalyticsManager.SendGameAnalyticEvent(
            $"daily_mission_claimed:Level_{MasterManager.LevelManager.CurrentCampaignLevelIndex}:{kind}:{difficulty}");
        // Rewards of zero are left out, so a mission paying 50 coins and 0 gems reports coins
        // alone. The entries are merged with ToDictionary, which throws on a repeated key.
        AnalyticsManager.SendDDNAEvent(
            "missionClaimed",
            new[] { (Currency: Currency.Coins, Amount: Coins), (Currency: Currency.Gems, Amount: Gems) }
                .Where(reward => reward.Amount > 0)
                .SelectMany(reward => StoreOffer.Money(reward.Currency, reward.Amount))
                .ToDictionary(),
            new()
            {
                ["missionType"] = $"{kind}",
                ["missionDifficulty"] = $"{difficulty}",
                ["missionTarget"] = currentMission.CurrentTargetAsString,
            });
    }
}
