/*
 * Follows a battle from its result screen to the payout. Coins won are pending for the round until
 * the player leaves the screen, so the tests note balance and pending amount first, leave by some
 * route and compare the sum. The routes include the menu button, a callout, the next level, a new
 * boot and a crash, and none may lose the reward or pay it twice.
 */
namespace Vexmar.Game.Tests;

public sealed class EndOfRoundTests : RoundTest
{
    static int Pending => Inventory.GetRewardsThisRound(Currency.Coins);

    [Fact]
    public void A_mission_toast_makes_way_for_the_boss_victory()
    {
        StartBattleAt(9);
        Win(PanelID.EOR_WinBoss);
        // Raised while the victory headline is showing, which is when a toast could cover it.
        MasterManager.MissionManager.AddToMissionProgress(Missions.KillAnimals, 1);
        Host.Run(0.6);

        AssertToastsKeepClearOfHeadlines();
    }

    [Fact]
    public void An_ad_triples_the_coins_once_and_only_the_coins()
    {
        StartBattleAt(9);
        Win(PanelID.EOR_WinBoss);
        var (balance, coins, gems) = (Coins, Pending, Inventory.GetRewardsThisRound(Currency.Gems));
        Assert.Contains(Numbers.Times(coins), Texts);

        var screen = PanelManager.GetPanel<UI_EOR>(PanelID.EOR_WinBoss)!;
        Tap("tripleRewards");
        // A second call straight after the tap must change nothing: the coins stay at three times
        // the amount, not nine.
        screen.TripleRewards();
        Host.Run(1);
        Assert.Contains(Numbers.Times(3 * coins), Texts);
        Assert.Contains(Numbers.Times(gems), Texts);
        Assert.Null(Offered("tripleRewards"));

        // The click and the Escape key arrive together and both leave the screen, yet the balance
        // may grow by 3 * coins only once.
        Host.Click(Offered("menuButton")!);
        Host.Strike(Key.Escape);
        Await(PanelID.MainMenu);
        Assert.Equal(balance + 3 * coins, Coins);
        Assert.Contains($"{Coins:N0}", Texts);
    }

    [Fact]
    public void A_boss_win_that_the_game_ends_on_before_its_rewards_are_paid_pays_them_at_the_next_start_once()
    {
        StartBattleAt(9);
        var epic = Inventory.GetAmountOfChests(ChestTypes.EpicChest);
        Win(PanelID.EOR_WinBoss);
        var (balance, coins) = (Coins, Pending);

        // The player looks away from the victory, which saves, and the game goes down before they come back.
        App.SetFocus(false);
        Host.Step();
        CrashAndBoot();
        var level = MasterManager.LevelManager.CurrentCampaignLevelIndex;
        // The win at level index 9 moves the player on to 10, and the coins and the epic chest
        // arrive together with it.
        Assert.Equal((10, balance + coins, epic + 1), (level, Coins, Inventory.GetAmountOfChests(ChestTypes.EpicChest)));

        // An ordinary start after the recovery must find nothing left to pay.
        Boot();
        Assert.Equal(balance + coins, Coins);
    }

    [Fact]
    public void A_defeat_after_a_win_shows_none_of_its_rewards()
    {
        StartBattleAt(9);
        Win(PanelID.EOR_WinBoss);
        PanelManager.GetPanel<UI_EOR>(PanelID.EOR_WinBoss)!.LoadNextLevel();
        Await(PanelID.BattlefieldSetUp);
        Battle.StartBattle();
        Battle.GiveUp();
        Await(PanelID.EOR_Lose);

        // Reward lines start with "x ", so any such text here would be left over from the boss
        // win.
        Assert.DoesNotContain(Texts, text => text.StartsWith("x "));
    }

    [Theory]
    [InlineData(true, "A retreat is no defeat")]
    [InlineData(false, "So close!")]
    public void A_defeat_is_told_apart_from_giving_up(bool giveUp, string comment)
    {
        StartBattleAt(9);
        if (giveUp)
            Battle.GiveUp();
        else
            Battle.InstantWin(BattleManager.InstantWinType.ENEMY_WIN);
        Await(PanelID.EOR_Lose);
        Host.Run(1);

        Assert.Contains(Texts, text => text.StartsWith(comment));
        Assert.DoesNotContain(Texts, text => text.StartsWith(giveUp ? "So close!" : "A retreat"));
    }

    [Fact]
    public void A_new_player_is_only_offered_the_next_level()
    {
        // A new player starts without coins, so the balance at the end must equal the pending
        // amount alone.
        StartBattleAt(0);
        Win();
        var coins = Pending;
        Assert.Null(Offered("menuButton"));
        Assert.Null(Offered("calloutsButton"));
        Assert.Null(Offered("MoreCoins"));

        Tap("nextButton");
        Await(PanelID.BattlefieldSetUp);
        Assert.Equal((1, coins), (Field.CurrentLevel!.levelIndex, Coins));
    }

    [Theory]
    [InlineData("CalloutIdle_Chest", PanelID.IdleRewards)]
    [InlineData("CalloutBasic_Chest", PanelID.MainMenu)]
    [InlineData("CalloutChallenges", PanelID.Challenges)]
    public void A_callout_pays_and_clears_the_field_like_the_menu_button(string callout, PanelID target)
    {
        StartBattleAt(21);
        // The banner takes up room at the bottom of the screen; the clearance of 0 at the end
        // shows that leaving through a callout removed it.
        AdManager.ToggleBanner(true);
        Win();
        // Summed up before the callouts open, as leaving moves the pending coins into the balance.
        var total = Coins + Pending;

        Tap("calloutsButton");
        Tap(callout);
        Await(target);
        Assert.Equal((total, 0), (Coins, Battle.PlayerArmySize));
        Assert.False(PanelManager.IsPanelEnabled(PanelID.EOR_Win) || PanelManager.IsPanelEnabled(PanelID.Callouts));
        Assert.Equal(0, BottomClearance.Height);
    }

    [Fact]
    public void Quitting_on_the_result_keeps_its_coins()
    {
        StartBattleAt(4);
        Win();
        var total = Coins + Pending;

        // Starts the game again straight from the result screen, without a button that would pay
        // out first.
        Boot();
        Assert.Equal(total, Coins);
    }
}
