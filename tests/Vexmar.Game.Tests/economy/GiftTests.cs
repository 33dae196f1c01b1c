/*
 * Checks what the game gives outside of play, such as the idle chest, ticket rewards and
 * compensation, and the way a single reward is stored, shown and paid. Give returns a grant that
 * completes when its popup or card is dealt with, so the tests compare the balance with the state
 * of the grant at each step. Currency is paid on confirmation, whereas an animal joins the army
 * before its card is left. IdleFor moves the clock and then updates the idle chest, since the
 * coffers are read as of the last update.
 */
namespace Vexmar.Game.Tests;

public sealed class GiftTests : RewardsTest
{
    [Fact]
    public void The_idle_chest_fills_to_its_capacity_and_only_its_coins_triple()
    {
        BootAt(3);
        // The rates are per hour and the capacity is in hours, so the expected sums are plain
        // products of them.
        var (coinRate, gemRate, hours) = (Rewards.CurrentIdleCoinRate, Rewards.CurrentIdleGemRate, Rewards.idleChestCapacity);
        IdleFor(TimeSpan.FromHours(2));
        Assert.Equal((2 * coinRate, false), (Rewards.CurrentIdleCoinCoffiers, Rewards.IdleChestAtCapacity));

        // Three days is meant to overrun the capacity, so the payment depends on the capacity and
        // not on the time that passed.
        IdleFor(TimeSpan.FromDays(3));
        var before = (Coins, Gems);
        Rewards.ClaimIdleChest(addMultiplier: true);
        // The second claim finds the chest empty and must add nothing.
        Rewards.ClaimIdleChest(addMultiplier: true);

        // The multiplier of three applies to the coins alone; the gems are paid for the same hours
        // at their plain rate.
        Assert.Equal((before.Coins + 3 * hours * coinRate, before.Gems + hours * gemRate), (Coins, Gems));
    }

    [Fact]
    public void Time_spent_offline_is_paid_once_the_backend_is_back()
    {
        BootAt(3);
        IdleFor(TimeSpan.FromHours(1));

        BootOffline();
        IdleFor(TimeSpan.FromHours(2));
        // The two hours spent offline are not credited yet, so the coffers still hold the one hour
        // from before.
        Assert.Equal(Rewards.CurrentIdleCoinRate, Rewards.CurrentIdleCoinCoffiers);

        Boot();
        Rewards.UpdateIdleChest();
        // One hour online and two offline make three, which shows that the offline time was put
        // off and not lost.
        Assert.Equal(3 * Rewards.CurrentIdleCoinRate, Rewards.CurrentIdleCoinCoffiers);
    }

    [Fact]
    public void A_ticket_threshold_grants_all_of_its_items_and_no_others()
    {
        BootAt(3);
        Rewards.ticketRewardItems =
        [
            new() { ticketUnlockThreshold = 5, reward = RewardTypes.Chest },
            new() { ticketUnlockThreshold = 10, reward = RewardTypes.Currency, currencyType = Currency.Gems, currencyAmount = 7 },
            new() { ticketUnlockThreshold = 10, reward = RewardTypes.CardPack },
        ];
        // Taken before the claim. The zero stands for basic chests: that item belongs to threshold
        // 5 and must not come with threshold 10. The card pack adds as many animals as it has
        // cards.
        var expected = (0, Gems + 7, ArmySize + MasterManager.StoreInfo.GetCardPack(CardPackTypes.Basic)!.cardsRecieved);

        Rewards.ClaimTicketReward(10);

        Assert.Equal(expected, (Rewards.NumberOfBasicChests, Gems, ArmySize));
        // The search looks strictly above the given count: 5 leads on to 10, and 10 has nothing
        // after it.
        Assert.Equal(10, Rewards.GetNextTicketReward(5)!.ticketUnlockThreshold);
        Assert.Null(Rewards.GetNextTicketReward(10));
    }

    [Fact]
    public void Compensation_is_paid_once_in_a_version_even_across_a_restart()
    {
        BootAt(3);
        Rewards.QueueErrorCompensation(ignoreVersion: false);
        // The compensation is queued before this restart and given after it, so the queue itself
        // has to be saved.
        Boot();
        var expected = (Coins + Rewards.GetCompensationCoinsGiven(), 1);

        Rewards.GiveErrorCompensation();
        // Queued again in the same version without ignoring it, so the second call to give must
        // pay nothing.
        Rewards.QueueErrorCompensation(ignoreVersion: false);
        Rewards.GiveErrorCompensation();

        Assert.Equal(expected, (Coins, Rewards.NumberOfEpicChests));
    }

    [Fact]
    public void Rewards_read_back_from_their_serial_form()
    {
        var gems = new CurrencyReward { currency = Currency.Gems, amount = 50, uiIcon = new("gems") };
        gems.rewardConditions = RewardConditions.PremiumBattlePass;

        // Gems too are stored under the type named Coins. The data's currency field tells them
        // apart, so it must not be lost.
        Assert.Equal(
            new SerialReward(ExplicitRewardTypes.Coins, """{"currency":1,"amount":50,"rewardConditions":1,"uiIcon":{"guid":"gems"}}"""),
            RewardBase.GetSerialisableReward(gems));
        Assert.True(
            RewardBase.DeserialiseReward(RewardBase.GetSerialReward(gems))
                is CurrencyReward { currency: Currency.Gems, amount: 50, uiIcon.guid: "gems" });
        // A field that the reward does not know is ignored, and fields missing from the data keep
        // the defaults of the class, here rank 1 and includeStoreOnly.
        Assert.True(
            RewardBase.DeserialiseReward(new SerialReward(ExplicitRewardTypes.RandomAnimal, """{"rarity":2,"unheardOf":3}"""))
                is RandomUnitReward { rarity: RarityType.Legendary, rank: 1, includeStoreOnly: true });
    }

    /// <summary>
    /// The texts fail in different ways: a type that cannot be made from its data, data that is not
    /// valid JSON, no data at all, and no object. All of them must end in null and the same logged
    /// error, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"rewardType":1,"data":"{}"}""")]
    [InlineData("""{"rewardType":0,"data":"{"}""")]
    [InlineData("""{"rewardType":0}""")]
    [InlineData("null")]
    public void An_unreadable_reward_is_reported_and_skipped(string text)
    {
        Assert.Null(RewardBase.DeserialiseReward(text));
        ExpectError("Unable to deserialise the recieved reward data");
    }

    [Fact]
    public void Queued_rewards_each_show_their_own_amount_and_pay_only_when_confirmed()
    {
        BootAt(3);
        var before = Gems;
        // All four are offered at once, but their popups open one after another.
        AsyncResult<bool>[] grants = [Offer(5), Offer(60), Offer(700), Offer(8000)];
        Host.Run(0.5);
        Assert.True(Shows("x5"));
        Assert.Equal(before, Gems);

        // Pressed twice in a row, and still the second reward is on show afterwards, so a double
        // press does not skip past it.
        Press(LocIDs.Confirm_Ok, times: 2);
        Assert.True(Shows("x60"));
        // Leaving the popup by the Escape key also counts as taking the reward.
        Host.Strike(Key.Escape);
        Host.Run(0.5);
        PopupManager.CancelAllPopups();

        // Cancelled grants complete as well, with false, so nobody is left waiting. Only 5 + 60 =
        // 65 gems are paid.
        Assert.Equal([(true, true), (true, true), (true, false), (true, false)], grants.Select(grant => (grant.IsCompleted, grant.Result)));
        Assert.Equal(before + 65, Gems);

        static AsyncResult<bool> Offer(int gems) => Give(new CurrencyReward { currency = Currency.Gems, amount = gems });
    }

    [Fact]
    public void An_animal_joins_at_once_and_its_grant_completes_when_its_card_is_left_or_the_game_is()
    {
        BootAt(3);
        var before = ArmySize;
        var (first, second) = (Give(new UnitReward { id = (int)Animals.Fox }), Give(new RandomUnitReward()));
        // Both animals are in the army already, while the first grant waits for its card to be
        // left.
        Assert.Equal((before + 2, false), (ArmySize, first.IsCompleted));

        Press(LocIDs.Reveal_Continue);
        Assert.True(first.Result && second.Result);

        var interrupted = Give(new UnitReward { id = (int)Animals.Fox });
        App.Stop();
        // Stopping the game completes the grant with true, because the animal has been given by
        // then.
        Assert.True(interrupted.Result);
    }

    [Fact]
    public void An_animal_that_does_not_exist_is_refused()
    {
        Boot();

        // The refusal comes at once: the grant is complete on return and no card has to be left.
        Assert.True(Give(new UnitReward { id = 999 }) is { IsCompleted: true, Result: false });
        ExpectError("Animal with unit id '999' does not exist.");
    }

    /// <summary>
    /// Asks for the reward to be shown, so the grant may stay open until the player responds.
    /// </summary>
    static AsyncResult<bool> Give(RewardBase reward) =>
        Rewards.GiveExplicitReward(reward, out _, CurrencyPlacement.battlePass, showRewardMoment: true);

    /// <summary>
    /// The step lets the game run after the jump in time, before the chest is brought up to date.
    /// </summary>
    void IdleFor(TimeSpan time)
    {
        Host.Skip(time);
        Host.Step();
        Rewards.UpdateIdleChest();
    }
}
