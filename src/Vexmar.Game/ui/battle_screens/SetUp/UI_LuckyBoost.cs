/*
 * Sells a card for gems by rarity, or an ordinary one for coins. OnPreEnable refreshes the offers
 * and the coin price on each opening. Both purchases check the balance, close the panel and then
 * have the set-up screen supply the card; if the balance is too low, the panel stays open.
 */
namespace Vexmar.Game;

/// <summary>Offers one card of each rarity for gems, once enough cards have been bought.</summary>
public sealed partial class UI_LuckyBoost() : ScreenScript(
    new Panel(PanelID.LuckyBoost) { addToNavigationHistory = false, allowAndroidBackButton = false, isModal = true }, Entrance.Pop)
{
    static RewardsManager Rewards => MasterManager.RewardsManager;

    static UI_BattlefieldSetUp SetUpScreen => MasterManager.UIManager.battleFieldSetup;

    /// <summary>The unit id on offer; -1 when there is none.</summary>
    public static int OfferOf(RarityType rarity) =>
        rarity switch
        {
            RarityType.Normal => Rewards.LuckyBoostNormal,
            RarityType.Epic => Rewards.LuckyBoostEpic,
            RarityType.Legendary => Rewards.LuckyBoostLegendary,
            _ => -1,
        };

    public static void LuckyBoost(RarityType rarity) => TryObtainLuckyBoost(rarity, out _, out _);

    // The price is set even when this returns false, so a caller can still read what was asked;
    // the animal is then null.
    public static bool TryObtainLuckyBoost(RarityType rarity, out int priceRequiredForLuckyBoost, out AnimalUnit? animalUnitAcquired)
    {
        (priceRequiredForLuckyBoost, animalUnitAcquired) = (MasterManager.StoreInfo.GetLuckyBoostCost(rarity), null);
        if (!MasterManager.InventoryManager.HasEnoughCurrency(priceRequiredForLuckyBoost, Currency.Gems, showPopupIfEmpty: true))
            return false;

        Close();
        // The price travels with the request instead of being deducted in this method.
        animalUnitAcquired = SetUpScreen.GetLuckyBoostCard(rarity, new CurrencyAndType(priceRequiredForLuckyBoost, Currency.Gems));
        return true;
    }

    protected override void OnPreEnable()
    {
        foreach (var offer in offers)
            Show(offer);
        cardCost.Value = Rewards.CurrentCostForCard;
    }

    protected override void OnUpdate()
    {
        if (BackPressed())
            Close();
    }

    static void Close() => PanelManager.DisablePanel(PanelID.LuckyBoost);

    // The boost takes the place of the card button, and a player without gems must still be able to buy.
    static void BuyWithCoins()
    {
        if (!MasterManager.InventoryManager.HasEnoughCurrency(Rewards.CurrentCostForCard, Currency.Coins, showPopupIfEmpty: true))
            return;

        Close();
        SetUpScreen.GetAnimalCard();
    }

    static void Show(Offer offer)
    {
        var odds = Rewards.GetLuckyBoostRankUpOdds(offer.Rarity);
        // OfferOf may give -1, and when no animal is found the card falls back to a question mark
        // and an empty name.
        var unit = MasterManager.AnimalsContainer.FindAnimal(OfferOf(offer.Rarity));
        // Odds of 1 or more make the rank-up certain, so the card is already shown at rank 2.
        offer.Card.Show(unit?.portrait ?? Icons.Question, offer.Rarity, rank: odds >= 1 ? 2 : 1);
        offer.Name.SetNewLocID(unit?.animalName ?? LocIDs.None);
        // The format keeps at most two decimals: 12.5 stays as it is and 33.333 becomes 33.33.
        offer.Chance.SetSubstituteStrings($"{odds * Global.hundredPercent:0.##}");
        offer.Price.Value = MasterManager.StoreInfo.GetLuckyBoostCost(offer.Rarity);
    }

    static void PlayRevealSound(RarityType rarity)
    {
        // The first sound depends on the rarity and is null for those without one; the second is
        // the same for all.
        Audio.Play(rarity switch { RarityType.Epic => "Placeholder", RarityType.Legendary => "UI_CardRevealLegendary", _ => null });
        Audio.Play("UI_LuckyBoostCard");
    }
}
