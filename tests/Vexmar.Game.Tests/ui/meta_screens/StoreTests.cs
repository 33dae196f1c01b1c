/*
 * Checks what the store charges, offers and gives away when its prices and lists come from
 * published settings. The constructor hands the published table to the services, so a test edits
 * its Settings first and boots afterwards. BootIntoStore then opens the store alone; calling it
 * again acts as a relaunch, with the save carried over. Purchases go through DoubleClick, and
 * their effect is read from Wealth, while Featured tells which animals are on offer.
 */
namespace Vexmar.Game.Tests;

public sealed class StoreTests : GameTest
{
    readonly PublishedTables published = new();

    public StoreTests()
    {
        published.Settings["NewStoreAnimalsList"] = $"{(int)Animals.Panda}";
        Services = new() { RemoteTables = published, Ads = new HouseAds { AreShown = false } };
    }

    static UI_StoreScreen Store => MasterManager.UIManager.storeScreen;

    static (int Coins, int Gems, int Animals) Wealth =>
        (Balance(Currency.Coins), Balance(Currency.Gems), MasterManager.ArmyManager.ArmySize);

    static (int New, int Daily) Featured => (Store.newAnimal.currentAnimalID, Store.dailyAnimal.currentAnimalID);

    [Theory]
    [InlineData("BuyBasicPack", -700, 0, 5)]
    [InlineData("BuySuperPack", 0, -150, 10)]
    [InlineData("BuyNewAnimal", 0, -9, 1)]
    [InlineData("BuyDailyAnimal", 0, -3, 1)]
    [InlineData("coinPile", 1200, -11, 0)]
    [InlineData("coinSack", 5500, -80, 0)]
    public void A_double_click_buys_once_at_the_going_price_and_never_on_credit(string offer, int coins, int gems, int animals)
    {
        // An entry of -1, or one that is missing, leaves the built-in price: the super pack stays
        // at 150 gems and the coin sack at 80. The basic pack takes the published 700, the coin
        // pile 11.
        published.Settings["CardPackCosts"] = "700,-1";
        published.Settings["CoinPackCosts"] = "11";
        // Panda, the new animal, costs the 9; the daily animal varies, so its three entries are
        // alike.
        published.Settings["FeatureAnimalPrice"] = "-1,9,-1";
        published.Settings["DailyAnimalPrice"] = "3,3,3";
        BootIntoStore();
        var start = Wealth;
        DoubleClick(offer);
        // Starting with no coins or gems, the purchase must be refused: neither balance goes below
        // zero and no animal joins.
        Assert.Equal((0, 0, start.Animals), Wealth);

        PopupManager.CancelAllPopups();
        MasterManager.InventoryManager.AddToCurrencies(5000, Currency.Coins, CurrencyPlacement.coinPack);
        MasterManager.InventoryManager.AddToCurrencies(500, Currency.Gems, CurrencyPlacement.coinPack);
        Host.Run(0.5);
        DoubleClick(offer);
        Assert.Equal(animals > 0, PanelManager.IsPanelEnabled(PanelID.OpeningPack));

        // The player quits in the middle of the reveal.
        Boot();
        // Wealth is now what the save holds. For BuyBasicPack that is 5000 - 700 = 4300 coins, 500
        // gems and 5 more animals, although the reveal was cut short.
        Assert.Equal((5000 + coins, 500 + gems, start.Animals + animals), Wealth);
    }

    [Fact]
    public void The_featured_animals_last_the_day_and_are_never_ones_still_locked_in_the_tree()
    {
        BootIntoStore();
        var today = Featured;
        BootIntoStore();
        Assert.Equal(today, Featured);

        HashSet<int> deals = [];
        for (var day = 0; day < 60; day++)
        {
            Host.Skip(TimeSpan.FromDays(1));
            Store.WhenEnabled();
            Assert.Equal((int)Animals.Panda, Featured.New);
            deals.Add(Featured.Daily);
        }

        // Sixty days should bring different deals, but repeats are allowed, so anything from 10
        // different animals up will do.
        Assert.InRange(deals.Count, 10, 60);
        Assert.DoesNotContain((int)Animals.Panda, deals);
        Assert.DoesNotContain(AnimalUnlockConditions.TreeOfLife, deals.Select(MasterManager.AnimalsContainer.GetUnlockCondition));
    }

    [Fact]
    public void There_is_a_daily_deal_even_when_every_animal_is_listed_as_new()
    {
        // With every animal named as new, a daily deal picked from the rest would have no
        // candidates.
        published.Settings["NewStoreAnimalsList"] = string.Join(',', Enum.GetValues<Animals>().Cast<int>());
        BootIntoStore();
        Assert.True(UI_FeaturedAnimal.IsAnimalValid(MasterManager.AnimalsContainer.FindAnimal(Featured.Daily)));
    }

    [Fact]
    public void Without_a_published_list_of_new_animals_the_new_offer_is_any_animal_that_may_be_sold_and_nothing_is_looked_up_in_vain()
    {
        published.Settings.Remove("NewStoreAnimalsList");
        BootIntoStore();
        for (var day = 0; day < 3; day++)
        {
            Host.Skip(TimeSpan.FromDays(1));
            Store.WhenEnabled();
            Assert.True(UI_FeaturedAnimal.IsAnimalValid(MasterManager.AnimalsContainer.FindAnimal(Featured.New)));
        }
    }

    [Fact]
    public void Free_coins_run_out_stay_out_after_a_relaunch_and_return_while_the_store_is_open()
    {
        BootIntoStore();
        // Three ads pay 2500 each; the fourth is over the limit and adds nothing.
        for (var ad = 0; ad < 4; ad++)
        {
            Store.WatchAd();
            Host.Step(2);
        }

        BootIntoStore();
        Assert.Equal((3 * 2500, false), (Wealth.Coins, ButtonNamed("Free").Object.IsActive));

        Host.Skip(TimeSpan.FromHours(24));
        Assert.Equal(("0/3", true), (MasterManager.StoreInfo.AdsWatchedString, ButtonNamed("Free").Object.IsActive));
    }

    /// <summary>
    /// The 50th card adds 150 coins. The rise does not go on at that rate: 9000 / 50 = 180 steps of
    /// 150 would give 29500, not 4100.
    /// </summary>
    [Theory]
    [InlineData(49, 2500)]
    [InlineData(50, 2650)]
    [InlineData(9000, 4100)]
    public void Free_coins_grow_with_the_cards_bought(int cards, int coins)
    {
        BootWithSave(() => ExtendedPrefs.SetInt(nameof(SavedInts.TotalCardPurchases), cards));
        Assert.Equal(coins, MasterManager.StoreInfo.CoinsFromAdWatch);
    }

    [Fact]
    public void The_sale_popup_takes_any_set_number_stops_at_zero_and_falls_silent_when_closed()
    {
        published.Settings["SalePopupDateTimeEnd"] = $"{App.UtcNow.AddHours(1)}";
        published.Settings["SalePopupAssetSet"] = "99";
        Boot();
        Assert.True(TimedSale.IsRunning);
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.SalePopup));
        Host.Skip(TimeSpan.FromHours(2));
        Host.Run(0.5);
        // An hour past its end the countdown stands at zero instead of going negative, and the
        // sparkle plays on until the popup is closed.
        Assert.Single(UIInput.Visible<Label>(), label => label.PlainText.EndsWith("00h 00m 00s"));
        Assert.Equal((false, true), (TimedSale.IsRunning, Audio.IsPlaying("UI_CardSparkle")));

        Host.Strike(Key.Escape);
        Host.Run(1);
        Assert.False(Audio.IsPlaying("UI_CardSparkle"));
    }

    [Fact]
    public void Gift_popups_with_nothing_to_give_close_themselves_and_let_the_queue_move_on()
    {
        Boot();
        // With the VIP gift collected and no offerwall gems waiting, the first two popups have
        // nothing to give, so YesNo should be reached within a second.
        MasterManager.RewardsManager.CollectVIPRewards();
        foreach (var popup in (PopupIDs[])[PopupIDs.VIPRewards, PopupIDs.OfferwallRewards, PopupIDs.YesNo])
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(popup));
        Host.Run(1);
        Assert.True(PopupManager.IsPopupActive(PopupIDs.YesNo));
    }

    static int Balance(Currency currency) => MasterManager.InventoryManager.GetAmountOfCurrency(currency);

    /// <summary>
    /// Inactive buttons are searched too, because the Free button is also checked while hidden;
    /// Single throws on a missing or duplicate name.
    /// </summary>
    static Button ButtonNamed(string name) =>
        Store.Object.FindAllBelow<Button>(includeInactive: true).Single(button => button.Name == name);

    void BootIntoStore()
    {
        Boot();
        Host.Run(0.5);
        PanelManager.DisableAllPanelsInstant();
        PanelManager.EnablePanel(PanelID.Store);
        Host.Run(0.5);
    }

    void DoubleClick(string name)
    {
        var button = ButtonNamed(name);
        // A click lands at a place on the screen, so the offer is first scrolled into view.
        button.Object.FindAbove<ScrollView>()!.CentreOn(button);
        Host.Click(button);
        Host.Step(8);
        Host.Click(button);
        Host.Run(1);
    }
}
