/*
 * Checks how animals are drawn, sold and unlocked, and how chests wait, by calling the rewards
 * manager directly instead of pressing buttons. Saved values that a test depends on are put in
 * place by the action given to BootAt, so that the game starts with them. A further Boot in the
 * middle of a test checks that the card order or a chest's wait outlasts a restart.
 */
using static Vexmar.Game.Animals;
using static Vexmar.Game.ChestTypes;

namespace Vexmar.Game.Tests;

public sealed class CardAndChestTests : RewardsTest
{
    [Fact]
    public void The_draw_left_over_by_the_odds_is_a_normal_one()
    {
        Boot();

        // The weights add up to 100, but the expected counts fit 101 equal outcomes: 20,200 / 101
        // = 200 draws for the one left over, and 25 × 200 = 5,000 for the legendary weight. The
        // ranges leave room for chance.
        var drawn = Enumerable.Range(0, 20_200).CountBy(_ => Rewards.GetRarity([0, 75, 25])).ToDictionary();

        Assert.InRange(drawn[RarityType.Normal], 150, 250);
        Assert.InRange(drawn[RarityType.Legendary], 4750, 5250);
    }

    [Fact]
    public void Early_cards_walk_back_from_the_newest_animal_and_carry_on_after_a_restart()
    {
        BootAt(6);
        // Three animals take turns, so the fourth card is the first animal again.
        Assert.Equal([Squirrel, Chicken, Boar, Squirrel], Buy(4));

        Boot();
        // The fifth card is a chicken only if the position in the round was saved. Clearing the
        // count then starts the round again at the newest animal.
        Assert.Equal([Chicken], Buy(1));
        Rewards.ClearCardsBoughtSinceLastUnlock();
        Assert.Equal([Squirrel], Buy(1));

        static Animals[] Buy(int count) => [.. Enumerable.Range(0, count).Select(_ => (Animals)Rewards.BuyCard())];
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 55)]
    [InlineData(25, 130)]
    [InlineData(50, 210)]
    [InlineData(80, 210)]
    public void The_price_climbs_in_halves_to_its_last(int bought, int price)
    {
        BootAt(3, () => ExtendedPrefs.SetInt($"{SavedInts.TotalCardPurchases}", bought));
        (Rewards.cardInitialCost, Rewards.cardFinalCost, Rewards.cardPurchaseMultiplier) = (5, 21, 10);
        (Rewards.cardCostCurve, Rewards.cardPurchasesToReachFinal) = (Curve.Linear(0, 1), 50);

        // After one purchase the cost is 5 + 16 × 1/50 = 5.32, which becomes 5.5 and, times 10,
        // 55. After 25 it is 13, so 130. From 50 purchases on it stays at 21, so 210.
        Assert.Equal(price, Rewards.CurrentCostForCard);
    }

    [Fact]
    public void Late_unlocks_are_handed_out_first_and_an_epic_chest_waits_for_an_epic_one()
    {
        // The queue is saved as animal ids joined by hyphens, in the order in which they are to be
        // handed out.
        BootAt(3, () => ExtendedPrefs.SetString($"{SavedStrings.UnlockQueue}", $"{(int)Ostrich}-{(int)Hippo}"));
        JumpPastOnboarding();
        Rewards.UnlockAnimal((int)Vulture);

        // The epic chest passes over the two animals queued before the vulture. The basic chest
        // and the first card then take those two in order.
        int[] given = [Rewards.OpenChest(EpicChest, false), Rewards.OpenChest(BasicChest, false), Rewards.BuyCard(), Rewards.BuyCard()];

        // With the queue empty, the last card is drawn from the animals that the player has.
        Assert.Equal([Vulture, Ostrich, Hippo], given[..3].Select(id => (Animals)id));
        Assert.True(MasterManager.ArmyManager.AnimalUnlocked(given[3]), $"{(Animals)given[3]} is not the player's");
        // An unlock is shown once, and after that there is nothing left to show.
        Assert.Equal([(int)Vulture, RewardsManager.NoAnimal], [Rewards.ShowAnimalUnlock(), Rewards.ShowAnimalUnlock()]);

        // Sets the property by reflection, so that no campaign level has to be played.
        static void JumpPastOnboarding() =>
            typeof(LevelManager).GetProperty(nameof(LevelManager.CurrentCampaignLevelIndex))!.SetValue(MasterManager.LevelManager, 100);
    }

    [Fact]
    public void A_reroll_never_gives_a_banned_animal()
    {
        Boot();
        MasterManager.ArmyManager.UnlockAnimal((int)Fox);
        Rewards.AddToRerollBanList((int)Boar);
        // With the boar banned the fox is the only possible result, so the check does not depend
        // on chance. Once the fox is banned too, NoAnimal is returned.
        Assert.Equal((int)Fox, Rewards.RerollCard());

        Rewards.AddToRerollBanList((int)Fox);
        Assert.Equal(RewardsManager.NoAnimal, Rewards.RerollCard());
    }

    [Fact]
    public void Chests_wait_one_after_another_also_while_the_game_is_closed()
    {
        BootAt(3);
        Inventory.AddToChests(1, EpicChest);
        // The full wait of one chest in seconds, read before the clock moves.
        var wait = Rewards.GetTimeRemaining(EpicChest);
        Host.Skip(TimeSpan.FromHours(2));
        Inventory.AddToChests(1, EpicChest);
        Rewards.SubtractTimeFromChest(EpicChest);
        Rewards.SkipChestTimer(EpicChest);

        Boot();
        // Two hours of waiting and the hours granted for an ad come off the first chest, times
        // 3600 for seconds. The tolerance covers the time that passes during the test.
        Assert.Equal(wait - (2 + Rewards.adWatchHoursValue) * 3600, Rewards.GetTimeRemaining(EpicChest), tolerance: 15.0);

        Rewards.OpenChest(EpicChest, shouldRemoveFromChests: true);
        // Opening the first chest starts the second on its full wait, with nothing taken off for
        // the time it spent in line.
        Assert.Equal((1, wait), (Rewards.NumberOfEpicChests, Rewards.GetTimeRemaining(EpicChest)));
    }

    [Fact]
    public void A_chest_whose_saved_time_is_damaged_is_ready()
    {
        BootAt(3, () =>
        {
            ExtendedPrefs.SetInt($"{SavedInts.BasicChests}", 1);
            // This text is not a time, so reading it as one fails. Both taking time off and asking
            // for the time left must cope with it.
            ExtendedPrefs.SetString($"{SavedStrings.BasicChestEndTime}", "soon");
        });

        Rewards.SubtractTimeFromChest(BasicChest);

        Assert.Equal(0, Rewards.GetTimeRemaining(BasicChest));
    }
}
