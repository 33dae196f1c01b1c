/*
 * Sells new cards for coins, rerolls them for gems or an ad, and grants lucky boost cards. Each
 * way reports the balances first, picks an animal id, and passes it to Recruit, which opens the
 * new-card panel, adds the unit to the army and refreshes the buttons. Reveal then fills that
 * panel with the unit. The reroll ban list links the three: Recruit adds each new card to it, and
 * only a purchase with coins clears it.
 */
namespace Vexmar.Game;

// The three ways to a new card: coins, a reroll, and the lucky boost that enough purchases earn.
public sealed partial class UI_BattlefieldSetUp
{
    /// <summary>The price that the button shows.</summary>
    int currentCostForCard;

    public static bool HasReachedLevelForLuckyBoost => CampaignLevel >= Rewards.RerollUnlockLevel;

    public static bool IsReadyToShowLuckyBoost => HasReachedLevelForLuckyBoost && Rewards.LuckyBoostReady;

    static RewardsManager Rewards => MasterManager.RewardsManager;

    static int Coins => Inventory.GetAmountOfCurrency(Currency.Coins);

    /// <summary>Buys a card, or else offers more coins.</summary>
    public void GetAnimalCard()
    {
        if (Inventory.HasEnoughCurrency(Rewards.CurrentCostForCard, Currency.Coins, showPopupIfEmpty: true))
            TryBuyNewAnimalCard();
        else
            cardButton.Shake();
    }

    /// <summary>
    /// The overload adds the card and works out what is left; this one takes the coins. With 500
    /// held and a price of 120, 380 remain and 120 are removed. Null means that the coins did not
    /// suffice, and nothing was changed.
    /// </summary>
    public AnimalUnit? TryBuyNewAnimalCard()
    {
        var held = Coins;
        if (!TryBuyNewAnimalCard(held, out var remaining, out var unit, out var armyID))
            return null;

        Inventory.RemoveFromCurrencies(held - remaining, Currency.Coins, CurrencyPlacement.cardPurchase);
        Reveal(unit!, armyID, rank: 1);
        return unit;
    }

    /// <summary>Adds a card to the army if that many coins would pay for it. Taking them is up to the caller.</summary>
    public bool TryBuyNewAnimalCard(
        int currencyAmountHeld, out int remainingCurrencyHeld, out AnimalUnit? animalUnitPurchased, out int armyID)
    {
        // Copied now, because Recruit below ends in UpdateCardButton, which puts the next price
        // into currentCostForCard.
        var price = currentCostForCard;
        (remainingCurrencyHeld, animalUnitPurchased, armyID) = (currencyAmountHeld, null, -1);
        if (currencyAmountHeld < price)
            return false;

        ReportPurchase("card_purchased", price, currencyAmountHeld);
        var id = Rewards.BuyCard();
        ReportTrade("cardBought", id, Spent(price, Currency.Coins), "currentCardCost", price);
        Rewards.AddToLuckyBoostProgress();
        // Cleared before Recruit adds the new card, so the list then starts with this card alone.
        Rewards.ClearRerollBanList();
        (remainingCurrencyHeld, animalUnitPurchased, armyID) = (currencyAmountHeld - price, UnitOf(id), Recruit(id, rank: 1));
        return true;
    }

    /// <summary>One more card, for gems or for an ad that has been watched. The caller has checked the gems.</summary>
    public void RerollAnimalCard(bool fromAd)
    {
        // Read before BuyCard, so the reports and the payment use the same price.
        var price = Rewards.CostForReroll;
        // Reported before the gems are taken, so the event holds the balance from before the
        // payment.
        ReportPurchase("card_rerolled", price, Coins);
        if (!fromAd)
            Inventory.RemoveFromCurrencies(price, Currency.Gems, CurrencyPlacement.none);

        // The ban list is not cleared here, so it grows with each reroll until a card is next
        // bought with coins.
        var id = Rewards.BuyCard();
        var spent = fromAd ? ("RewardedAdWatch", "RV:REWARDED_VIDEO:1") : Spent(price, Currency.Gems);
        ReportTrade("cardRerolled", id, spent, "rerollCost", price);
        Reveal(UnitOf(id), Recruit(id, rank: 1), rank: 1);
    }

    /// <summary>Grants the card on offer of that rarity, for a price that the caller has checked.</summary>
    public AnimalUnit GetLuckyBoostCard(RarityType rarity, CurrencyAndType currency)
    {
        // CurrencyAndType is split into an amount and the currency it is paid in.
        var ((price, paidIn), rarityName) = (currency, rarity.ToString().ToLowerInvariant());
        ReportPurchase("card_lucky_boost", price, Coins, $":{rarityName}");
        Inventory.RemoveFromCurrencies(price, paidIn, CurrencyPlacement.luckyFind);

        var id = UI_LuckyBoost.OfferOf(rarity);
        // A negative id means that there is no offer of this rarity. The price has been taken by
        // now, so another animal of the same rarity is granted.
        if (id < 0)
        {
            Log.Info("Rewarded lucky boost card was invalid, choosing random replacement");
            id = MasterManager.AnimalsContainer.GetUnlockedAnimalOfRarity(rarity, includeStoreOnly: true);
        }

        ReportTrade("cardLuckyBoost", id, Spent(price, paidIn), "animalRarity", rarityName);
        Rewards.ResetLuckyBoostProgress();
        var odds = Rewards.GetLuckyBoostRankUpOdds(rarity);
        // With odds of 0.25 a draw of 0.1 gives rank 2 and one of 0.6 gives rank 1. The second
        // test makes odds of 1 certain, even for a draw of exactly 1.
        var rank = Rng.Value < odds || odds >= 1 ? 2 : 1;
        Reveal(UnitOf(id), Recruit(id, rank), rank);
        return UnitOf(id);
    }

    /// <summary>
    /// The id must belong to a known animal, since callers use the result without a null check.
    /// </summary>
    static AnimalUnit UnitOf(int id) => MasterManager.AnimalsContainer.GetAnimalUnit(id)!;

    /// <summary>
    /// Comes after Recruit, which has opened the panel and supplies the army id.
    /// </summary>
    static void Reveal(AnimalUnit unit, int armyID, int rank) =>
        MasterManager.UIManager.newCard.UpdateCurrentAnimal(unit, showBuyAnother: true, armyID, rank, null);

    /// <summary>
    /// Gives the item's name and its amount for the report: 50 gems become "Currency:PREMIUM:50".
    /// </summary>
    static (string, string) Spent(int amount, Currency currency) =>
        currency == Currency.Gems ? ("Gems", $"Currency:PREMIUM:{amount}") : ("Coins", $"Currency:GRIND:{amount}");

    /// <summary>
    /// Reports a trade of one animal, under its lower-case name, against what was spent, with one
    /// extra parameter that depends on the kind of purchase.
    /// </summary>
    static void ReportTrade(string name, int id, (string Item, string Amount) spent, string parameter, object value) =>
        AnalyticsManager.SendDDNAEvent(
            name,
            "TRADE",
            new Dictionary<string, string> { [UnitOf(id).animalEnum.ToString().ToLowerInvariant()] = "Animal:Animal:1" },
            new Dictionary<string, string> { [spent.Item] = spent.Amount },
            new Dictionary<string, object> { [parameter] = value });

    void ReportPurchase(string name, int price, int coins, string ending = "")
    {
        // Without a current level there is no place to name, so nothing is sent.
        if (currentLevel is not { } level)
            return;

        // Index 12 gives "12" in the campaign; in a challenge the challenge's name and an
        // underscore come before it.
        var place = level.challengeLevel == ChallengeLevel.None ? $"{level.levelIndex}" : $"{level.challengeLevel}_{level.levelIndex}";
        var (gems, acorns) = (Inventory.GetAmountOfCurrency(Currency.Gems), Inventory.GetAmountOfCurrency(Currency.Diamonds));
        AnalyticsManager.SendGameAnalyticEvent($"{name}:Level_{place}:{price}:{coins}:{gems}:{acorns}{ending}");
    }

    /// <summary>Gives the new unit's army id.</summary>
    int Recruit(int id, int rank)
    {
        PanelManager.EnablePanel(PanelID.NewCard);
        var armyID = RewardsManager.Recruit(id, rank);
        Rewards.AddToRerollBanList(id);
        DismissFTUE();
        UpdateCardButton();
        return armyID;
    }

    /// <summary>
    /// The price is stored and shown in one step, so the purchase charges what the button says.
    /// </summary>
    void UpdateCardButton()
    {
        cardButtonCost.Value = currentCostForCard = Rewards.CurrentCostForCard;
        var affordable = Coins >= currentCostForCard;
        (cardButtonCost.Affordable, cardNotifier.Active) = (affordable, affordable);
        cardButton.Toned(affordable ? Tone.Buy : Tone.Muted);
        UpdateLuckyBoostProgress();
    }

    void UpdateLuckyBoostProgress()
    {
        progressSlider.Fraction = Rewards.LuckyBoostProgress;
        // Capped at 1 before scaling, so progress beyond the goal still reads as full.
        progressText.SetSubstituteStrings((int)MathF.Round(Math.Min(Rewards.LuckyBoostProgress, 1) * Global.hundredPercent));
        UpdateButtons();
    }
}
