/*
 * Checks the set-up screen around the grid: the boss on show, the lessons, the order in which
 * Escape closes things, and what can be bought. The tests enter the screen through SetUpTest,
 * bring the player's coins or gems to an exact amount, and press buttons or call the screen
 * directly. They then compare balances, army size and open panels, often together in one tuple.
 */
namespace Vexmar.Game.Tests;

public sealed class SetUpScreenTests : SetUpTest
{
    static RewardsManager Rewards => MasterManager.RewardsManager;

    [Theory]
    [InlineData(9)]
    [InlineData(19)]
    [InlineData(29)]
    [InlineData(99)]
    [InlineData(199)]
    [InlineData(299)]
    public void A_boss_stands_wholly_below_its_name_plate(int level)
    {
        OpenSetUp(level);
        var boss = Scene.FindAll<RigRenderer>().Single(rig => IsBoss(rig.Object));
        var plate = UIInput.Visible<Graphic>().Select(graphic => graphic.Widget).Single(widget => widget.Name == "bossTitle");
        var body = boss.Object;
        // Takes each vertex of the portrait mesh through scale, rotation and position to the
        // screen, and keeps the highest.
        var top = boss.Model.PortraitMesh.Vertices
            .Max(vertex => Camera.Main!.WorldToScreen(body.Position + Vector3.Transform(vertex.Position * body.WorldScale, body.Rotation)).Y);

        Assert.True(top < plate.ScreenRect.Min.Y, $"The top of the boss at {top} is behind its name.");

        // The name may sit on any ancestor of the drawn part, so the search climbs until it finds
        // one or runs out of parents.
        static bool IsBoss(SceneObject? part) => part is not null && (part.Name.EndsWith(" boss") || IsBoss(part.Parent));
    }

    [Fact]
    public void Missed_lessons_come_later_and_pay_for_the_first_card()
    {
        BootAtLevel(4);
        // With no coins of the player's own, the card can be paid for only by what the lessons
        // give. Ending at 0 shows that nothing is left over.
        Inventory.RemoveFromCurrencies(Coins, Currency.Coins, CurrencyPlacement.none);
        Enter();
        Assert.True(PanelManager.IsPanelEnabled(PanelID.MergeFtue));

        Escape();
        Click("FindAnimal");
        Escape();

        Assert.True(UI_BattlefieldSetUp.SeenBuyingFTUE && UI_BattlefieldSetUp.SeenMergingFTUE);
        Assert.Equal((0, 3), (Coins, Army.CurrentFormation.Length));
        Assert.NotNull(Shown("barracksButton"));
        Assert.NotNull(Shown("Back"));
    }

    [Fact]
    public void Escape_on_the_new_animal_still_leads_to_the_merging_lesson()
    {
        BootAtLevel(2);
        // Marks the buying lesson as seen, so that only the merging lesson is still due behind the
        // new animal.
        ExtendedPrefs.SetInt(UI_BattlefieldSetUp.BUYING_FTUE_PREF, 1);
        Rewards.UnlockAnimal((int)Animals.Wolf);
        Enter();
        Assert.True(PanelManager.IsPanelEnabled(PanelID.NewAnimalUnlock));

        Escape();
        Assert.True(PanelManager.IsPanelEnabled(PanelID.MergeFtue));
    }

    [Fact]
    public void Escape_closes_one_thing_at_a_time()
    {
        OpenSetUp(31, Animals.Fox);
        Give(1000, Currency.Coins);
        // A question, a new card and a panel each cover the screen in turn. One Escape must remove
        // the cover and leave the barracks open beneath it.
        Action[] covers = [Screen.ClearGrid, Screen.GetAnimalCard, () => PanelManager.EnablePanel(PanelID.LuckyBoost)];
        foreach (var cover in covers)
        {
            cover();
            Settle();
            Escape();
            Assert.True(Screen.IsBarracksOpen && !PopupManager.PopupActive() && !InputManager.IsAnyPanelOverField);
        }

        Escape();
        Assert.True(!Screen.IsBarracksOpen && Battle.PlayerArmySize > 0);
        Escape();
        // The last Escape leaves the screen, which also clears the player's units from the field.
        Assert.Equal((InputStates.MainMenu, 0), (Input.currentState, Battle.PlayerArmySize));
    }

    /// <summary>
    /// The barracks hold 100, so the animal over that number stops the fight and brings up the
    /// offer to expand. The banner depends on the level alone and shows even when the fight does
    /// not start.
    /// </summary>
    [Theory]
    [InlineData(19, 100, true, false)]
    [InlineData(20, 100, true, true)]
    [InlineData(20, 101, false, true)]
    public void Fight_needs_room_in_the_barracks_and_brings_the_banner_from_its_level(int level, int waiting, bool starts, bool banner)
    {
        OpenSetUp(level, [.. Enumerable.Repeat(Animals.Fox, waiting)]);
        Click("Fight");

        Assert.Equal((starts, banner), (Battle.BattleInProgress, AdManager.BannerAdMaxShowing));
        Assert.Equal(!starts, PopupManager.IsPopupActive(PopupIDs.StableExpansion));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Places_are_bought_only_with_enough_gems(int spare, bool bought)
    {
        OpenSetUp(5, Animals.Fox);
        var (price, places) = (MasterManager.StoreInfo.StableExpansionCost, MasterManager.StoreInfo.StableExpansionSlotsGiven);
        // Brings the gems to exactly the price, or to one below it when spare is -1.
        Give(price + spare - Gems, Currency.Gems);
        Click("expandButton");
        Click("Popup_Stable_Upgrade");

        Assert.Equal(bought ? (0, 100 + places) : (price - 1, 100), (Gems, UI_BarracksSize.Capacity));
    }

    [Theory]
    [InlineData(Global.treeOfLifeUnlockLevel - 1, false)]
    [InlineData(Global.treeOfLifeUnlockLevel, true)]
    public void Merge_all_speaks_of_acorns_only_where_merging_pays_them(int level, bool pays)
    {
        OpenSetUp(level, Animals.Fox, Animals.Fox);
        Click("mergeAllButton");
        // Read before the answer, because the question that carries the promise closes with it.
        // The promise and the payment must agree.
        var promises = UIInput.Visible<Label>().Any(label => label.PlainText.Contains("acorns", StringComparison.Ordinal));
        Click("Confirm_Yes");

        Assert.Equal((pays, pays), (promises, Inventory.GetAmountOfCurrency(Currency.Diamonds) > 0));
    }

    [Fact]
    public void A_card_costs_coins_and_a_reroll_gems_or_nothing_after_an_ad()
    {
        OpenSetUp(31);
        // Enough coins for exactly one card and enough gems for one reroll, so the second purchase
        // must return null.
        Give(Rewards.CurrentCostForCard - Coins, Currency.Coins);
        Give(Rewards.CostForReroll - Gems, Currency.Gems);

        Assert.NotNull(Screen.TryBuyNewAnimalCard());
        Assert.Null(Screen.TryBuyNewAnimalCard());
        Screen.RerollAnimalCard(fromAd: true);
        // Two Boars, the bought card and the animal from the reroll make four. The ad has left the
        // gems untouched.
        Assert.Equal((0, Rewards.CostForReroll, 4), (Coins, Gems, Army.ArmySize));

        Screen.RerollAnimalCard(fromAd: false);
        // The boost's progress is 1 after one purchase and two rerolls, so only the purchase has
        // counted.
        Assert.Equal((0, 5, 1), (Gems, Army.ArmySize, Rewards.CurrentLuckyBoostProgress));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Enough_purchases_earn_a_lucky_boost_which_gives_the_card_on_offer(float odds, int rank)
    {
        OpenSetUp(31);
        // Odds of 0 or 1 take the chance out of the rank: the card comes at rank 1 or surely at
        // rank 2.
        Rewards.luckyBoostRankUpgradeOdds[(int)RarityType.Epic] = odds;
        Give(1_000_000, Currency.Coins);
        Give(MasterManager.StoreInfo.GetLuckyBoostCost(RarityType.Epic) - Gems, Currency.Gems);
        for (var i = 0; i < Rewards.luckyBoostProgressInterval; i++)
            Screen.GetAnimalCard();
        Settle();
        Escape();

        // The boost does not stand in the way of buying with coins.
        var (offer, owned) = (Rewards.LuckyBoostEpic, Army.ArmySize);
        Click("luckyBoostButton");
        Click("FindAnimal");
        Escape();
        Click("luckyBoostButton");
        Click("BuyEpic");

        var card = MasterManager.UIManager.newCard;
        Assert.Equal((offer, rank), (card.currentAnimal!.id, card.currentRank));
        // One card bought with coins and one from the boost make two more. The gems were set to
        // the boost's exact cost, so none remain.
        Assert.Equal((0, owned + 2, false), (Gems, Army.ArmySize, Rewards.LuckyBoostReady));
    }

    [Fact]
    public void Editing_the_arena_army_leaves_the_campaign_formation_alone()
    {
        OpenSetUp(31, Animals.Fox);
        var campaign = Formation;
        Enter(() => Screen.SetUpForArmy(ArmyType.Attacking));
        Drag(At("Fox1"), Tile(3, 2));

        Assert.Equal([Boar, (int)Animals.Fox], Army.PvpFormation.Select(unit => unit.unitID));
        // The arena army took only one of the Boars, so the other is a card there, while the saved
        // campaign formation reads as before.
        Assert.Equal((campaign, "Boar1"), (Formation, Cards));
    }
}
