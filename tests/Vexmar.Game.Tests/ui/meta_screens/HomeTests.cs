/*
 * Plays through the menu as a player would: press Play, meet the greetings, open chests and packs,
 * and claim gifts, while the clock is skipped ahead. A test boots, usually at a chosen level,
 * reaches the menu through GoHome or ArriveQuietly, and then compares balances, chest counts or
 * the popup on screen. GoHome needs the Play button that follows a boot, and replaced services are
 * set before booting. Double presses and looks away from the window make a gift paid twice show up
 * in the totals.
 */
using static Vexmar.Game.ChestTypes;

namespace Vexmar.Game.Tests;

public sealed class HomeTests : RewardsTest
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_chest_tutorial_starts_only_with_a_chest_to_open_and_holds_back_the_greeting(int chests, bool teaches)
    {
        BootAt(7);
        Inventory.AddToChests(chests, BasicChest);

        GoHome();

        Assert.Equal(!teaches, PanelManager.IsPanelEnabled(PanelID.Nav));
        Assert.Equal(teaches ? null : PopupIDs.VIPRewards, PopupOnScreen);
    }

    [Theory]
    [InlineData(BasicChest)]
    [InlineData(EpicChest)]
    public void A_badge_lights_by_itself_when_either_kind_of_chest_becomes_ready(ChestTypes chest)
    {
        BootAsPlayerAt(12);
        Inventory.AddToChests(1, chest);
        Rewards.StartNewChest(BasicChest);
        Rewards.StartNewChest(EpicChest);
        var dot = Scene.Add(Notifier.Dot(NotifierConditions.ChestComplete).Widget).Children[0];
        Host.Run(1.5);
        Assert.False(dot.Active);

        // No notification event is raised here: the dot has to notice the finished timer within
        // 1.5 seconds by itself.
        Rewards.SkipChestTimer(chest);
        Host.Run(1.5);
        Assert.True(dot.Active);
    }

    [Fact]
    public void Toasts_make_way_for_the_stage_name_and_the_chest_title_and_the_acorn_count_ends_on_the_total()
    {
        BootAsPlayerAt(Dev.PlausibleSave.BusyLevel);
        Rewards.ResetSubscriptionTimer(Global.dayInHours);
        GoHome();
        // Closing one popup may bring up the next in the queue, so this repeats until the manager
        // is idle.
        for (; PopupManager.IsBusy; Host.Run(0.5))
            PopupManager.CloseActivePopup();

        MasterManager.MissionManager.AddToMissionProgress(Missions.KillAnimals, 9);
        Host.Run(0.6);
        AssertToastsKeepClearOfHeadlines();
        Host.Run(2);

        Inventory.AddToChests(1, BasicChest);
        Press(BasicChest);
        Host.Run(0.3);
        AssertToastsKeepClearOfHeadlines();
        ClickThrough(PanelID.Unlock);
        Host.Run(3);

        Inventory.AddToCurrencies(6, Currency.Diamonds, CurrencyPlacement.none, diamondsFromMerge: true);
        Assert.True(Host.RunUntil(() => Shows("+1")));
        Host.Run(0.2);
        AssertToastsKeepClearOfHeadlines();
        Assert.DoesNotContain(UIInput.Visible<Label>(), label => label.PlainText == "+0");
    }

    [Fact]
    public void Coming_back_to_the_window_doubles_no_gift()
    {
        BootAt(4);
        // Taken before anything is paid: the VIP gift in both currencies plus the 20 offerwall
        // gems, each counted once.
        var expected = (Coins + MasterManager.StoreInfo.coinsForVIP, Gems + MasterManager.StoreInfo.gemsForVIP + 20);
        Rewards.GiveOfferwallReward(20);
        GoHome();

        // The VIP gift and the offerwall gift each get a popup, and each has to withstand a look
        // away and a double press.
        for (var popups = 0; popups < 2; popups++)
        {
            LookAway();
            Press(LocIDs.Claim, times: 2);
        }

        LookAway();
        Assert.Null(PopupOnScreen);
        Assert.Equal(expected, (Coins, Gems));
    }

    [Fact]
    public void The_idle_chest_opens_on_a_press_of_its_own_and_not_on_one_that_is_dragged_over_it()
    {
        BootAsPlayerAt(12);
        GoHome();
        var chest = Camera.Main!.WorldToScreen(MenuDiorama.activeInstance!.chestAnimator.Object.Position + Vector3.UnitY / 2);
        // The press lands 200 pixels off the chest and is then moved onto it, so the chest is
        // under the pointer at release without having been pressed.
        Pointer.MoveTo(chest + new Vector2(0, 200));
        Pointer.Press();
        Host.Step();
        Pointer.MoveTo(chest);
        Host.Run(0.5);
        Host.LetGo();
        Assert.False(PanelManager.IsPanelEnabledCheckAll(PanelID.IdleRewards));

        // The pointer is still on the chest, and the panel opens while the button is held.
        Pointer.Press();
        Host.Run(0.5);
        Assert.True(PanelManager.IsPanelEnabledCheckAll(PanelID.IdleRewards));
    }

    [Fact]
    public void A_full_idle_chest_is_offered_before_anything_else_and_its_popup_pays()
    {
        BootAt(4);
        Host.Skip(TimeSpan.FromDays(1));
        // A day is long enough to fill the chest, so the payment is its capacity times the coin
        // rate.
        var expected = Coins + Rewards.idleChestCapacity * Rewards.CurrentIdleCoinRate;
        GoHome();
        LookAway();

        Press(LocIDs.Collect, times: 2);

        Assert.Null(PopupOnScreen);
        Assert.Equal(expected, Coins);
    }

    [Fact]
    public void Hurrying_a_chest_costs_its_share_of_the_wait_and_Escape_costs_nothing()
    {
        ArriveQuietly();
        Inventory.AddToCurrencies(100 - Gems, Currency.Gems, CurrencyPlacement.none);
        Inventory.AddToChests(2, EpicChest);
        // Leaves 6.1 hours of waiting, at which the expected price is 25 of the 100 gems.
        Host.Skip(TimeSpan.FromSeconds(Rewards.GetTimeRemaining(EpicChest)) - TimeSpan.FromHours(6.1));
        var before = ArmySize;

        Press(EpicChest);
        Host.Strike(Key.Escape);
        Press(EpicChest);
        // The second press must not open the other chest: one is left and one animal has joined.
        Press("OpenWithGems", times: 2);

        Assert.Equal((75, 1, before + 1), (Gems, Rewards.NumberOfEpicChests, ArmySize));
    }

    [Fact]
    public void The_gem_price_follows_the_wait_while_the_popup_is_open_and_the_price_shown_is_the_price_paid()
    {
        ArriveQuietly();
        Inventory.AddToCurrencies(500 - Gems, Currency.Gems, CurrencyPlacement.none);
        Inventory.AddToChests(1, EpicChest);
        Press(EpicChest);
        var asked = Rewards.GetSkipCost(EpicChest);
        Assert.True(Shows($"{asked}"));

        Press(nameof(Theme.AdButton));
        Host.Run(6);
        // Both the ad and the hour shorten the wait, so the price has to drop while the popup
        // stays open.
        Host.Skip(TimeSpan.FromHours(1));
        Host.Step();
        var shown = Rewards.GetSkipCost(EpicChest);
        Assert.True(shown < asked - 10, $"{shown} gems after the ad and an hour, against {asked}");
        Assert.Equal((true, false), (Shows($"{shown}"), Shows($"{asked}")));

        Press("OpenWithGems");
        Assert.Equal((500 - shown, 0), (Gems, Rewards.NumberOfEpicChests));
    }

    [Fact]
    public void Ads_shorten_the_wait_until_the_chest_opens_and_the_next_one_waits_its_turn()
    {
        ArriveQuietly();
        Inventory.AddToChests(2, EpicChest);
        var wait = TimeSpan.FromSeconds(Rewards.GetTimeRemaining(EpicChest));
        // Leaves one and a half ads' worth of waiting: the first ad takes off two thirds of it,
        // the second ends it.
        Host.Skip(wait - TimeSpan.FromHours(1.5 * Rewards.adWatchHoursValue));
        Host.Step(2);
        // The skipped time has also been filling the idle chest; claiming it here keeps its popup
        // out of the way of the epic one.
        UI_IdleRewards.ClaimRewardsHeadless();
        Press(EpicChest);

        WatchAd();
        Assert.Equal((PopupIDs.ChestOpen, 2), (PopupOnScreen, Rewards.NumberOfEpicChests));
        WatchAd();
        ClickThrough(PanelID.Unlock);
        // With one chest gone the other has its own wait before it, so Open is absent until that
        // time is skipped.
        Assert.Equal((1, false), (Rewards.NumberOfEpicChests, Shows("Open")));

        Host.Skip(wait);
        Host.Step(2);
        Assert.True(Shows("Open"));

        void WatchAd()
        {
            Press(nameof(Theme.AdButton));
            Host.Run(6);
        }
    }

    [Fact]
    public void The_chest_popup_stays_through_its_ad_and_an_ad_left_unfinished_takes_nothing_off()
    {
        Services = new() { Ads = new AbandonedAds() };
        ArriveQuietly();
        Inventory.AddToChests(1, EpicChest);
        var wait = Rewards.GetTimeRemaining(EpicChest);
        Press(EpicChest);

        Press(nameof(Theme.AdButton));

        Assert.Equal((PopupIDs.ChestOpen, 1), (PopupOnScreen, Rewards.NumberOfEpicChests));
        // Up to 60 seconds are allowed for time that passes during the test; an ad that paid would
        // take off hours.
        Assert.InRange(wait - Rewards.GetTimeRemaining(EpicChest), 0, 60);
    }

    [Fact]
    public void A_challenge_that_opens_is_announced_in_its_own_words_as_title_and_text()
    {
        BootAt(20);
        Rewards.ResetSubscriptionTimer(Global.dayInHours);
        GoHome();
        Assert.True(Host.RunUntil(() => PopupOnScreen == PopupIDs.NewChallenge, 5));
        Host.Run(0.5);

        var words = LocManager.Instance.Get(LocIDs.New_Challenge_Forest);
        Assert.Equal(2, UIInput.Visible<Label>().Count(label => label.PlainText == words));
    }

    [Fact]
    public void A_new_animal_is_introduced_before_the_popups_that_follow_it()
    {
        BootAt(5);
        Rewards.UnlockAnimal((int)Animals.Squirrel);
        GoHome();
        LookAway();
        // The VIP popup is due after this boot but has to wait until Escape closes the
        // introduction.
        Assert.Equal((true, null), (PanelManager.IsPanelEnabled(PanelID.NewAnimalUnlock), PopupOnScreen));

        Host.Strike(Key.Escape);
        Host.Run(1);

        Assert.Equal(PopupIDs.VIPRewards, PopupOnScreen);
    }

    [Fact]
    public void Packs_show_every_card_in_order_and_none_from_an_earlier_chest()
    {
        ArriveQuietly();
        // A chest opened first gives the card history something that could leak into the packs
        // below.
        Inventory.AddToChests(1, BasicChest);
        Rewards.SkipChestTimer(BasicChest);
        Press(BasicChest, times: 2);
        ClickThrough(PanelID.Unlock);

        // An empty pack adds no card, so the three packs come to 0 + 2 + 1 = 3 cards.
        Rewards.OpenSpecificCardPack(CardPackTypes.Basic, []);
        Rewards.OpenSpecificCardPack(CardPackTypes.Basic, [(int)Animals.Lion, (int)Animals.Cat]);
        Rewards.OpenSpecificCardPack(CardPackTypes.Super, [(int)Animals.Panda]);
        List<string> heard = [];
        Audio.Played += heard.Add;
        Rewards.TryEnableOpeningPackPanel();
        ClickThrough(PanelID.OpeningPack);

        Assert.Equal(["Call_Lion", "Call_Cat", "Call_Panda"], heard.Where(sound => sound.StartsWith("Call_")));
        Assert.True(Shows("3 cards"));
        Host.Strike(Key.Escape);
        Assert.Empty(Rewards.GetCardHistory());
        Assert.Null(PopupOnScreen);
    }

    [Fact]
    public void A_packs_cards_are_shown_at_the_rank_they_joined_at()
    {
        ArriveQuietly();
        // A certain rank two for both cards makes the stars countable: 2 after the first reveal, 4
        // once Skip shows both. The with expression changes a copy and leaves the store's pack as
        // it was.
        Rewards.GivePack(MasterManager.StoreInfo.cardPacks[0] with { cardsRecieved = 2, chanceForRankTwo = 100 });
        Rewards.TryEnableOpeningPackPanel();
        Host.Run(1);

        Host.Click(UIInput.Visible<Wallpaper>().Last());
        Host.Run(2.5);
        Assert.Equal(2, Stars());
        Press(LocIDs.Skip);
        Host.Run(1);
        Assert.Equal(4, Stars());

        static int Stars() => UIInput.Visible<StarsContainer>().Sum(stars => stars.currentRank);
    }

    [Fact]
    public void Offerwall_gems_reach_the_bar_when_they_are_acknowledged_and_are_paid_once()
    {
        ArriveQuietly();
        var expected = Gems + 20;
        Rewards.GiveOfferwallReward(20);
        Host.Run(1);

        Press(LocIDs.Claim, times: 2);

        Assert.Equal((expected, expected), (Gems, (int)MasterManager.UIManager.currencyPanel.gemsText.Value));
    }

    [Fact]
    public void Missions_renew_while_the_game_rests_on_the_menu()
    {
        ArriveQuietly();
        // Marks the present missions as seen, so that NewMissions can be true later only through
        // the renewal.
        MasterManager.MissionManager.SetMissionsViewed();

        Host.Skip(TimeSpan.FromHours(25));
        Host.Step(2);

        Assert.True(MasterManager.MissionManager.NewMissions);
    }

    [Fact]
    public void Skipping_the_tutorial_leads_home_with_what_its_levels_would_have_given()
    {
        Boot();
        var before = ArmySize;
        Global.SkipFTUE();
        var coins = Coins;
        // Skipping a second time must add nothing: coins are noted after the first call and
        // compared at the end.
        Global.SkipFTUE();

        Restart();
        GoHome();

        Assert.Equal((before + 1, coins), (ArmySize, Coins));
        Assert.True(coins > 0 && MasterManager.ArmyManager.AnimalUnlocked((int)Animals.Chicken));
        Assert.False(PanelManager.IsPanelEnabled(PanelID.NewAnimalUnlock));
    }

    void GoHome()
    {
        Press(LocIDs.Play);
        Assert.True(Host.RunUntil(() => PanelManager.IsPanelEnabled(PanelID.MainMenu)));
        Host.Run(0.5);
    }

    /// <summary>
    /// Resetting the subscription timer to a day keeps the VIP popup from greeting the player, so
    /// the menu is free for the test.
    /// </summary>
    void ArriveQuietly()
    {
        BootAt(4);
        Rewards.ResetSubscriptionTimer(Global.dayInHours);
        GoHome();
    }

    void ClickThrough(PanelID reveal)
    {
        Host.Run(1);
        // A reveal that never ends fails after 10 clicks instead of hanging the run; the 2.5
        // seconds give it time to react to each click.
        for (var clicks = 0; PanelManager.IsPanelEnabled(reveal); clicks++)
        {
            Assert.True(clicks < 10, $"{reveal} does not end.");
            Host.Click(UIInput.Visible<Wallpaper>().Last());
            Host.Run(2.5);
        }
    }

    /// <summary>Every ad is shown, and closed by the player before it pays.</summary>
    sealed class AbandonedAds : IAdService
    {
        public event Action<AdEvent>? Reported;

        public bool HasUserConsent { get; set; }

        public void Start(SceneObject owner, string key, string userId, Action started) => started();

        public void Load(AdFormat format, string unit) => Reported?.Invoke(new(AdEvent.Kinds.Loaded, format, unit));

        public void Show(AdFormat format, string unit, string placement = "")
        {
            // Hidden follows Displayed with no reward event between, and both are reported before
            // Show returns, so the test need not run the clock for the ad.
            Reported?.Invoke(new(AdEvent.Kinds.Displayed, format, unit, placement));
            Reported?.Invoke(new(AdEvent.Kinds.Hidden, format, unit, placement));
        }

        public void HideBanner() { }

        public void ShowDebugger() { }
    }
}
