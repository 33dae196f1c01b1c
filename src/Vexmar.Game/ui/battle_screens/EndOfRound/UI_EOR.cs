/*
 * Fills the reward rows from the inventory's takings for the round, offers to triple the coins for
 * an ad, and leaves for the menu or the next level. OnPreEnable runs Initialise before the screen
 * shows, so the rows are set anew for each round. The amounts held by the rows are then read
 * again: to decide on the ad offer and to choose how many icons fly to the currency bar on
 * leaving. TripleRewards hands Triple to the ad as its callback, so Triple runs later and has to
 * check that the screen still wants it.
 */
namespace Vexmar.Game;

/// <summary>The end of a round: what it earned, an ad that triples the coins, and the way on. Leaving is what pays.</summary>
public partial class UI_EOR(PanelID panel)
    : ScreenScript(new Panel(panel) { allowAndroidBackButton = false, panelsToShow = [PanelID.Currency] })
{
    const int CoinsInFlight = 10, GemsInFlight = 5;

    static InventoryManager Inventory => MasterManager.InventoryManager;

    static BattleType BattleType => FightArea.Instance!.BattleType;

    /// <summary>The screen for an outcome; none for a kind of battle that has no outcome.</summary>
    public static PanelID? PanelFor(BattleType type, Level? won) =>
        type switch
        {
            BattleType.None or BattleType.PvPSetup => null,
            BattleType.PvP => won is null ? PanelID.EOR_PvpLose : PanelID.EOR_PvpWin,
            _ => won is null ? PanelID.EOR_Lose : won.hasBoss ? PanelID.EOR_WinBoss : PanelID.EOR_Win,
        };

    public virtual void Initialise()
    {
        var won = MasterManager.BattleManager.LastLevelCompleted;
        Show(coinText, Inventory.GetRewardsThisRound(Currency.Coins));
        // A defeat leaves LastLevelCompleted null, which zeroes the gems, diamonds and chests and
        // so hides their rows, while coins are shown for a defeat too.
        Show(gemText, won is null ? 0 : Inventory.GetRewardsThisRound(Currency.Gems));
        Show(diamondText, won is null ? 0 : Inventory.GetRewardsThisRound(Currency.Diamonds, BattleType == BattleType.Challenge));
        Show(basicChestText, won?.chestRewards[(int)ChestTypes.BasicChest] ?? 0);
        Show(epicChestText, won?.chestRewards[(int)ChestTypes.EpicChest] ?? 0);
        ShowTrayIfFilled();
        if (comment is not null)
            comment.Key = CommentKey;

        Audio.Stop("MUSIC_MiniBoss");
        Audio.Stop("MUSIC_MainMenu");
        // Exactly one of the two ways on is active: until the merging tutorial has been seen the
        // player can only go to the next level, and afterwards only to the menu.
        menuButton.Active = UI_BattlefieldSetUp.SeenMergingFTUE;
        nextButton.Active = !menuButton.Active;
        calloutsButton.Active = menuButton.Active && BattleType != BattleType.PvP;
        // Reads the coin row, so it must follow the Show call that fills it. With no coins there
        // is nothing to triple, and the offer stays hidden.
        tripleRewards.Shown(coinText.Value > 0);
    }

    public void TripleRewards() => AdManager.ShowRewarded("eor_triple_rewards", Triple);

    public void ReturnToMenu()
    {
        // The icons start from this panel's rows, so they are sent off before the panel is left.
        FlyRewardsToBar();
        BattleRoads.ToMenu(panel, BattleType switch
        {
            BattleType.Challenge => PanelID.Challenges,
            BattleType.PvP => PanelID.PvpMain,
            _ => PanelID.MainMenu,
        });

        if (ABTestingManager.ShowInterstitialPostEor)
            AdManager.ShowInterstitial();
        else
            Logger.DebugLog(this, "Not showing interstitial because ShowInterstitialPostEor was false.");
    }

    public void LoadNextLevel()
    {
        FlyRewardsToBar();
        // The fought battle is cleared away before the next level is set up on the same field.
        BattleRoads.ClearField();
        BattleRoads.SetUpCampaignLevel(panel);
        Audio.Play("UI_Reward");
        Audio.Stop("MUSIC_EOR");
    }

    public void StartBossBattleMusic()
    {
        // The call may come after the player has left, and the music must not start over the next
        // screen.
        if (Panel.IsActive)
            Audio.Play("MUSIC_EORBossWin");
    }

    protected override void OnPreEnable() => Initialise();

    protected override void OnUpdate()
    {
        if (BackPressed())
            ReturnToMenu();
    }

    // Hides a row whose amount is zero or less. The value is stored even then, so a hidden row
    // does not keep the amount of an earlier round for FlyRewardsToBar to read.
    protected static void Show(AmountView reward, int amount) => (reward.Widget.Active, reward.Value) = (amount > 0, amount);

    void Triple()
    {
        // The ad may end after the screen has been left, and a second callback would triple what
        // is tripled already, turning 50 coins into 450. Hiding the offer further down is what
        // marks it as taken.
        if (!Panel.IsActive || !tripleRewards.Widget.Active)
            return;

        // Must come before the tripling, since the report expects the plain amount: for 50 coins
        // it states 2 * 50 = 100 as gained, and the round then stands at 150.
        ReportTripling(Inventory.GetRewardsThisRound(Currency.Coins));
        Inventory.TripleRewardsThisRound();
        tripleRewards.Hidden();
        coinText.CountTo(Inventory.GetRewardsThisRound(Currency.Coins));
        Motions.FlyIcons(Icons.Coin, tripleRewards.Widget.ScreenPosition, coinText.Icon, CoinsInFlight);
        Audio.Play("UI_CountUp");
    }

    static void ReportTripling(int coins)
    {
        // The level played, not the level completed, because the offer also appears after a
        // defeat, when no level was completed.
        var level = MasterManager.BattleManager.LastLevelPlayed!;
        // Level 7 outside the challenges becomes "level7"; in a challenge the name of the
        // challenge level takes the place of "level".
        var levelName = $"{(level.challengeLevel == ChallengeLevel.None ? "level" : level.challengeLevel)}{level.levelIndex}";
        AnalyticsManager.SendGameAnalyticEvent(
            $"triple_coins:Level_{levelName}:{Inventory.GetAmountOfCurrency(Currency.Coins)}:{coins}"
            + $":{Inventory.GetAmountOfCurrency(Currency.Gems)}:{Inventory.GetRewardsThisRound(Currency.Gems)}"
            + $":{Inventory.GetAmountOfCurrency(Currency.Diamonds)}");
        AnalyticsManager.SendDDNAEvent(
            "tripleCoins",
            "TRADE",
            new() { ["Coins"] = $"Currency:GRIND:{2 * coins}" },
            new() { ["RewardedAdWatch"] = "RV:REWARDED_VIDEO:1" },
            new() { ["levelName"] = levelName });
    }

    void FlyRewardsToBar()
    {
        var bar = MasterManager.UIManager.currencyPanel;
        // One icon flies for each coin up to the limit: 3 coins send 3 icons, 250 send 10, and 0
        // sends none. The gem row works the same way with its own limit.
        Motions.FlyIcons(Icons.Coin, coinText.Widget.ScreenPosition, bar.coinText.Icon, (int)Math.Min(coinText.Value, CoinsInFlight));
        Motions.FlyIcons(Icons.Gem, gemText.Widget.ScreenPosition, bar.gemsText.Icon, (int)Math.Min(gemText.Value, GemsInFlight));
    }
}
