/*
 * Plays the season pass through the running game: tiers reached by tickets, rewards claimed, and
 * claims broken off by a restart, a lost server or the end of the season. A test that needs known
 * rewards calls Publish first, because the boot inside Start decides which pass is loaded. Start
 * then saves the wanted tickets and boots again, and Resume stands for quitting and coming back.
 * Progress passes between boots only through the saved data, so the checks after Resume show what
 * was really kept. State and ClaimTier read the pass that is current at the time of the call.
 */
using static Vexmar.Game.BattlePassManager;
using static Vexmar.Game.BattlePassManager.BattlePassRewardState;

namespace Vexmar.Game.Tests;

public sealed class BattlePassTests : RewardsTest
{
    /// <summary>
    /// Premium and Free are places in a tier's reward array, not values of RewardConditions. They
    /// hold for the shipped pass, whose premium reward comes first in each tier, as the season test
    /// checks.
    /// </summary>
    const int Level = 41, Premium = 0, Free = 1;

    static BattlePassManager Manager => MasterManager.BattlePassManager;

    static BattlePass Pass => Manager.CurrentPass!;

    /// <summary>
    /// Publish makes the parent of this folder the server's content, so a file changed here after
    /// that is what the next boot or pass check finds.
    /// </summary>
    string TitleFolder => Path.Combine(Host.DataFolder, "published", "title");

    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(4000)]
    public void On_any_day_a_full_season_is_running_and_one_win_reaches_its_first_tier(int daysFromNow)
    {
        // The clock moves before the boot, so the season is chosen for that day.
        Host.Skip(TimeSpan.FromDays(daysFromNow));
        Start();

        Assert.InRange(Pass.timing.EndDateTime - PlayFabManager.ServerTime, TimeSpan.Zero, TimeSpan.FromDays(31));
        Assert.True(Pass.tiers.Length >= 30);
        // The gap of each tier equals what a win pays at power ratio 0, so a single win fills the
        // first tier from nothing.
        Assert.All(Pass.tiers, tier => Assert.Equal(GetBattlePassTicketsForPowerRatio(0), tier.expGap));
        // Condition 1 before condition 0 in each tier is the order that the constants Premium and
        // Free rely on.
        Assert.All(Pass.tiers, tier => Assert.Equal([1, 0], tier.Readable.Select(each => (int)each.rewardConditions)));
    }

    [Fact]
    public void A_win_gives_tickets_that_are_kept_a_loss_gives_none_and_stronger_rivals_give_more()
    {
        Start();
        MasterManager.ArmyManager.SetFormation(ArmyType.Attacking, MasterManager.ArmyManager.CurrentFormation);
        EnterMenu();
        Press("ArenaTab");
        Tap(LocIDs.PVP_RallyUnits);
        Host.Run(5);

        FightInArena("Challenge1", MasterManager.BattleManager.GiveUp);
        // Tier -1 means that not even the first tier, which has index 0, is reached.
        Assert.Equal((-1, 0), (Manager.CurrentTier, Manager.TierEarnedXP));

        FightInArena("Challenge2", () => MasterManager.BattleManager.InstantWin(BattleManager.InstantWinType.PLAYER_WIN));
        Resume();

        // Checked after a restart, so the win's tickets must have been saved. The tier just above
        // the current one has to stay locked.
        Assert.Equal([Unlocked, Locked], [State(0, Free), State(Manager.CurrentTier + 1, Free)]);
        Assert.Equal([5, 5, 10, 15], new[] { 0.8f, 1, 1.1f, 1.3f }.Select(GetBattlePassTicketsForPowerRatio));
    }

    [Fact]
    public void A_quit_in_the_middle_of_a_claim_neither_repeats_nor_loses_a_reward()
    {
        // Both prizes share tier 0, and the five tickets given next are just enough to reach it.
        Publish("spring", [GemPrize(7), GemPrize(300)]);
        Start(tickets: 5);
        var before = Gems;
        ClaimTier(0);
        // One confirmation takes the 7 gems and leaves the 300 waiting when the game is quit.
        Press(LocIDs.Confirm_Ok);

        Resume();
        Assert.Equal((before + 7, Applied, Unlocked), (Gems, State(0, 0), State(0, 1)));

        // Two claims for the same tier overlap. Both must report success, yet the 300 gems may be
        // paid once only: 7 + 300 = 307.
        AsyncResult<bool>[] claims = [ClaimTier(0), ClaimTier(0)];
        Press(LocIDs.Confirm_Ok, times: 2);
        Assert.All(claims, claim => Assert.True(claim.Result));
        Assert.Equal((before + 307, false), (Gems, Manager.HasUnclaimedRewards()));
    }

    [Fact]
    public void An_animal_is_kept_and_counts_as_claimed_when_the_game_is_quit_over_its_card()
    {
        Start(tickets: 5);
        var before = ArmySize;
        ClaimTier(0);
        // Nothing is confirmed here. The animal's card is still open at the restart, so the animal
        // is already the player's while the free reward behind it has not had its turn.
        Host.Run(0.5);

        Resume();

        Assert.Equal((before + 1, Applied, Unlocked), (ArmySize, State(0, Premium), State(0, Free)));
    }

    [Fact]
    public void Losing_the_server_during_a_claim_leaves_the_reward_to_be_claimed_once_when_it_is_back()
    {
        Start(tickets: 5);
        EnterMenu();
        Press(PanelID.BattlePass);
        // Worked out before the claim and with the quantity counted once, so a second payment at
        // any later step would show in the last check.
        var expected = Coins + Pass.tiers[0].rewards[Free]!.GetRewardQuantity();
        Press("Reward1", times: 2);
        AwaitPopup(PopupIDs.GenericReward);

        LoseServerAndReturn();
        // The broken claim has to be reported, and the reward must stay open for the next press.
        ExpectError("Failed to award the item");
        Press("Reward1");
        Press(LocIDs.Confirm_Ok);
        // Pressing a reward that is already claimed must open no popup.
        Press("Reward1");
        Assert.Null(PopupOnScreen);

        Resume();
        Assert.Equal((expected, Applied), (Coins, State(0, Free)));
    }

    [Fact]
    public void Losing_the_server_over_an_animals_card_keeps_the_animal_and_blocks_no_later_claim()
    {
        Start(tickets: 5);
        EnterMenu();
        Press(PanelID.BattlePass);
        var before = ArmySize;
        Press("PremiumReward1");
        Host.Run(1);

        LoseServerAndReturn();
        // The animal joined before the server was lost, so this press must not add a second one.
        // The free reward beside it must still be claimable.
        Press("PremiumReward1");
        Press("Reward1");
        Press(LocIDs.Confirm_Ok);

        Assert.Equal((before + 1, Applied, Applied), (ArmySize, State(0, Premium), State(0, Free)));
    }

    [Fact]
    public void An_unreadable_reward_keeps_its_place_so_that_its_neighbour_is_not_paid_again()
    {
        Publish("spring", [GemPrize(7, RewardConditions.PremiumBattlePass), GemPrize(300)]);
        Start(tickets: 5);
        // Only the free reward is claimed, so the saved states of the two places differ and a
        // shift between them would be noticed.
        Manager.AwardPassItems(0, Pass.tiers[0].rewards[Free]!);
        Press(LocIDs.Confirm_Ok);
        var serial = RecordJson.Read<BattlePass.SerialPass>(Pass.GetSerialisedPassData());
        // The serial form keeps the rewards in one list, where index 0 is the premium place of the
        // first tier. The replacement cannot be read back as a reward.
        serial.passRewards[Premium] = new(ExplicitRewardTypes.Upgrade, "{}");
        File.WriteAllText(Path.Combine(TitleFolder, "spring.json"), RecordJson.Write(serial));

        Resume();

        ExpectError("Unable to deserialise the recieved reward data");
        // The free reward is still found at place 1 with its own state. The unreadable one does
        // not count as unclaimed, or the pass would seem to owe something for good.
        Assert.Equal((Applied, false), (State(0, Free), Manager.HasUnclaimedRewards()));
    }

    [Fact]
    public void Saved_progress_that_is_shorter_than_the_pass_is_due_up_to_the_tier_reached()
    {
        Start();
        // The saved states cover just the first place of tier 0, although tier 1 is reached. The
        // places missing up to tier 1 must read as unlocked, and tier 2 as locked.
        Save(new() { id = Pass.id, prog = 10, currentTier = 1, tierRunningProgress = 10, unlockProgression = [[Applied]] });

        Resume();

        Assert.Equal([Applied, Unlocked, Unlocked, Locked], [State(0, Premium), State(0, Free), State(1, Premium), State(2, Premium)]);
    }

    [Fact]
    public void A_new_month_pays_what_the_old_season_still_owed_once_and_starts_afresh()
    {
        Start(tickets: 10);
        // Taken before the clock moves, because Pass will name the new season after the restart.
        var (old, coins, gems, army) = (Pass, Coins, Gems, ArmySize);
        App.Stop();
        // Seventy days is more than the 31 that a season may have left, so the old one is surely
        // over.
        Host.Skip(TimeSpan.FromDays(70));

        Resume();
        // The second restart would pay the old season's rewards again if the first had not settled
        // them.
        Resume();

        Assert.NotEqual(old.id, Pass.id);
        Assert.Equal((coins + Owed(Currency.Coins), gems + Owed(Currency.Gems), army + 1), (Coins, Gems, ArmySize));
        Assert.Equal((-1, Locked), (Manager.CurrentTier, State(0, Free)));

        // Ten tickets reach two tiers, so the debt is the sum of this currency over tiers 0 and 1.
        // The animal among their rewards is counted by the army's size instead.
        int Owed(Currency currency) =>
            old.tiers[..2].SelectMany(tier => tier.Readable).OfType<CurrencyReward>().Where(each => each.currency == currency)
                .Sum(each => each.amount);
    }

    [Fact]
    public void A_season_that_ends_while_a_reward_is_on_show_waits_for_it_and_then_pays_only_the_rest()
    {
        Publish("spring", [GemPrize(7), GemPrize(300)], [GemPrize(9000)]);
        Start(tickets: 5);
        var before = Gems;
        Manager.AwardPassItems(0, Pass.tiers[0].rewards[0]!);
        File.WriteAllText(Path.Combine(TitleFolder, "activeBattlePass.txt"), "");

        // The check starts while the popup for the 7 gems is open, and can finish only after it is
        // confirmed. Then the 300 follow, which makes 307. The 9000 belong to tier 1, which five
        // tickets do not reach.
        var check = Manager.CheckForUpdatedPass();
        Press(LocIDs.Confirm_Ok);

        Assert.True(Await(check));
        Assert.Equal((before + 307, null), (Gems, Manager.CurrentPass));
    }

    /// <summary>
    /// Without a track the condition is 0, the one carried by the free rewards of the shipped pass.
    /// </summary>
    static CurrencyReward GemPrize(int amount, RewardConditions track = 0) =>
        new() { currency = Currency.Gems, amount = amount, rewardConditions = track };

    /// <summary>
    /// The place counts unreadable rewards too, as they stay in the array as null. Asking for the
    /// state of such a place is not possible here.
    /// </summary>
    static BattlePassRewardState State(int tier, int place) => Manager.GetRewardState(tier, Pass.tiers[tier].rewards[place]!);

    /// <summary>
    /// Claims the whole tier in one call, leaving out rewards that could not be read.
    /// </summary>
    static AsyncResult<bool> ClaimTier(int tier) => Manager.AwardPassItems(tier, [.. Pass.tiers[tier].Readable]);

    [Fact]
    public void A_preview_set_up_for_a_kind_of_reward_that_it_cannot_tell_apart_says_so_and_tries_the_next()
    {
        Start();
        EnterMenu();
        var button = Scene.Find<UI_BattlePassButton>()!;
        // The added entry goes ahead of the shipped ones and offers a sprite for animals without
        // saying which animal it is for.
        button.upcomingRewardSprites = [new(ExplicitRewardTypes.Animal, Icons.Lock), .. button.upcomingRewardSprites];
        var tier = new RewardBase[] { new UnitReward { id = 3 }, new ChestReward { chestType = ChestTypes.EpicChest } };
        var pass = new BattlePass { tiers = [new(5, tier)] };

        button.DisplayUpcomingRewards(pass, 0);

        Assert.Contains(Logged, entry => entry.Message.Contains(
            "There is no setup currently to support previewing the upcoming reward for type 'Animal' (UnitReward)"));
        // The animal comes first in the tier but has no usable preview, so the chest after it is
        // shown.
        Assert.Equal(Icons.Of(ChestTypes.EpicChest), button.Preview);
    }

    /// <summary>
    /// The running manager is not told of the change, so a Resume must follow before the progress
    /// counts.
    /// </summary>
    static void Save(PassSaveData progress)
    {
        MasterManager.SaveManager.SetString(SavedStrings.BattlePassProgression, RecordJson.Write(progress), saveImmediately: true);
        MasterManager.SaveManager.SaveToPrefs();
    }

    /// <summary>
    /// Needs the arena to be open with the rival's button on screen, and goes back to the menu at
    /// the end. The finish action runs once the fight has begun and decides its outcome.
    /// </summary>
    void FightInArena(string rival, Action finish)
    {
        Press(rival);
        Host.Run(2);
        Tap(LocIDs.Fight);
        finish();
        Host.Run(8);
        Press("menuButton");
        Host.Run(3);
    }

    /// <summary>
    /// Clears the popups left by the broken claim and opens the pass panel again, so the caller can
    /// press a reward at once.
    /// </summary>
    void LoseServerAndReturn()
    {
        PlayFabManager.Instance.Logout();
        Host.Run(2);
        PopupManager.CancelAllPopups();
        Press(PanelID.BattlePass);
        Host.Run(2);
    }

    void EnterMenu()
    {
        Press(LocIDs.Play);
        Host.Run(3);
    }

    void Start(int tickets = 0)
    {
        BootAsPlayerAt(Level);
        Host.Run(1);
        if (tickets == 0)
            return;

        // Progress is saved under the id of its pass, which is known only after the first boot;
        // hence the second boot. With five tickets to a tier, 5 reach tier 0 and 10 reach tier 1.
        Save(new() { id = Pass.id, prog = tickets });
        Resume();
    }

    void Resume()
    {
        Boot();
        Host.Run(1);
    }

    /// <summary>Has the backend name a hand-made season, with five tickets to each tier.</summary>
    void Publish(string id, params RewardBase[][] tiers)
    {
        // The tuple is evaluated from left to right, so the old content folder is read before the
        // new one replaces it.
        var (shipped, published) = (Server.Content, Server.Content = Path.GetDirectoryName(TitleFolder)!);
        Directory.CreateDirectory(TitleFolder);
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(published, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // The copy does not overwrite, so a test can publish only once into its data folder.
            File.Copy(file, copy);
        }

        var pass = new BattlePass { id = id, tiers = [.. tiers.Select(rewards => new BattlePass.TierDefinition(5, rewards))] };
        File.WriteAllText(Path.Combine(TitleFolder, $"{id}.json"), pass.GetSerialisedPassData());
        // Written after the copying, so that it replaces the shipped choice of season.
        File.WriteAllText(Path.Combine(TitleFolder, "activeBattlePass.txt"), id);
    }
}
