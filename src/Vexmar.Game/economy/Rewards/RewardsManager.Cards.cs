namespace Vexmar.Game;

// Single cards: their price, the deck they come from, and rerolls. The set-up screen takes the payment.
public sealed partial class RewardsManager
{
    const int RerollAttempts = 100;

    public required int[] cardBuyingOdds, cardRerollOdds;

    /// <summary>From 0 to 1: how far the price has come from its first to its last.</summary>
    public required Curve cardCostCurve;

    public required int cardInitialCost, cardFinalCost, cardPurchasesToReachFinal, cardPurchaseMultiplier;

    /// <summary>In gems.</summary>
    public int CostForReroll = 25;

    /// <summary>The campaign level index from which rerolls and the lucky boost are offered.</summary>
    public int RerollUnlockLevel = 30;

    public int NumberOfCardsBought => Save.GetInt(SavedInts.TotalCardPurchases);

    public int NumberOfCardsRerolled => Save.GetInt(SavedInts.TotalCardRerolls);

    public int CardsBoughtSinceLastUnlock
    {
        get => Save.GetInt(SavedInts.CardsBoughtSinceLastUnlock);
        private set => Save.SetInt(SavedInts.CardsBoughtSinceLastUnlock, value);
    }

    public int CurrentCostForCard
    {
        get
        {
            var share = cardCostCurve.Evaluate((float)NumberOfCardsBought / cardPurchasesToReachFinal);
            var halves = MathF.Round((share * (cardFinalCost - cardInitialCost) + cardInitialCost) * 2, MidpointRounding.AwayFromZero);
            return share >= 1 ? MaxCardCost : (int)(halves / 2 * cardPurchaseMultiplier);
        }
    }

    public int MaxCardCost => cardFinalCost * cardPurchaseMultiplier;

    public List<int> RerollBanList { get; } = [];

    /// <summary>Puts an animal in the army and presents it on the new-card screen.</summary>
    public static void GiveCard(int id, int rank, Action? onClosed = null)
    {
        if (!PanelManager.IsPanelEnabled(PanelID.NewCard))
            PanelManager.EnablePanel(PanelID.NewCard);
        var armyID = Recruit(id, rank);
        MasterManager.UIManager.newCard.UpdateCurrentAnimal(Catalogue.GetAnimalUnit(id)!, showBuyAnother: false, armyID, rank, onClosed);
    }

    /// <summary>Adds an animal to the army as a new arrival that missions count, and gives its army id.</summary>
    public static int Recruit(int id, int rank = 1) =>
        MasterManager.ArmyManager.AddToArmy(id, rank, addToNewAnimals: true, addToMissionProgress: true, tryAddToPool: true);

    public int BuyCard()
    {
        Save.SetInt(SavedInts.TotalCardPurchases, NumberOfCardsBought + 1, saveImmediately: true);
        AnalyticsManager.AddToTotalCardsBought(1);
        return GetAnimalFromCardDeck();
    }

    public int GetAnimalFromCardDeck() =>
        IsOnboarding ? WalkBackThroughUnlocks() : TakeQueuedUnlock(onlyEpic: false) ?? Draw(ModifiedCardBuyingOdds(cardBuyingOdds));

    /// <summary>The Tree of Life makes epic cards likelier, at the expense of normal ones.</summary>
    public int[] ModifiedCardBuyingOdds(int[] odds)
    {
        var epic = Math.Clamp(odds[(int)RarityType.Epic] + addedChanceForEpicTOL, 0, Global.hundredPercent);
        var legendary = odds[(int)RarityType.Legendary];
        return [Global.hundredPercent - epic - legendary, epic, legendary];
    }

    public int RerollCard()
    {
        Save.SetInt(SavedInts.TotalCardRerolls, NumberOfCardsRerolled + 1, saveImmediately: true);
        return GetRerollFromCardDeck();
    }

    /// <summary><see cref="NoAnimal"/> when nothing but banned animals comes up.</summary>
    public int GetRerollFromCardDeck() =>
        Enumerable.Range(0, RerollAttempts).Select(_ => Draw(cardRerollOdds)).FirstOrDefault(id => !RerollBanList.Contains(id), NoAnimal);

    public void AddToRerollBanList(int id) => RerollBanList.Add(id);

    public void ClearRerollBanList() => RerollBanList.Clear();

    public void ClearCardsBoughtSinceLastUnlock() => CardsBoughtSinceLastUnlock = 0;

    /// <summary>From the newest animal back to the Boar, and round again.</summary>
    int WalkBackThroughUnlocks()
    {
        var newest = Math.Max(animalUnlocks.TakeWhile(unlock => unlock.LevelIndex < CampaignLevel).Count() - 1, 0);
        if (CardsBoughtSinceLastUnlock > newest)
            CardsBoughtSinceLastUnlock = 0;
        return animalUnlocks[Math.Min(newest - CardsBoughtSinceLastUnlock++, animalUnlocks.Count - 1)].ID;
    }
}
