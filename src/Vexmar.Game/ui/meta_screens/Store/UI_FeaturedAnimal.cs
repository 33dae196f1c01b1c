/*
 * Offers one animal for gems until the next refresh. Randomize draws an animal, shows it through
 * Initialise and saves its id in Slot; on a later start the store screen passes the saved id to
 * Initialise instead. Buy takes the payment and recruits the animal being shown, and OnUpdate
 * keeps the countdown current.
 */
namespace Vexmar.Game;

/// <summary>One animal for gems, drawn afresh each day: the new arrival from the published list, the daily deal from the rest.</summary>
public sealed partial class UI_FeaturedAnimal(bool isNew) : StoreOffer
{
    /// <summary>Presentations that replace the card for their species.</summary>
    public BespokeAnimalContainer[] bespokeAnimals = [];

    /// <summary>
    /// Starting at -1 makes the first countdown text get written even when 0 seconds are left.
    /// </summary>
    int currentRank, secondsShown = -1;
    DateTime endTime;

    public int currentAnimalID { get; private set; } = -1;

    /// <summary>Where the day's animal is remembered.</summary>
    public SavedInts Slot => isNew ? SavedInts.NewAnimalID : SavedInts.FeaturedAnimalID;

    public SaleState PublishedSale => isNew ? SaleState.OfNewAnimal : SaleState.OfDailyAnimal;

    /// <summary>An animal of the Tree of Life has to be earned there first.</summary>
    public static bool IsAnimalValid(AnimalUnit? unit) =>
        unit is not null
        && (unit.unlockCondition != AnimalUnlockConditions.TreeOfLife || MasterManager.ArmyManager.AnimalUnlocked(unit.id));

    /// <summary>False when that animal cannot be offered.</summary>
    public bool Initialise(int animalID, int rank, SaleState saleState)
    {
        (currentAnimalID, currentRank) = (animalID, rank);
        // An unknown id, or a Tree of Life animal not yet unlocked, is refused here, before the
        // price, texts and card change.
        if (MasterManager.AnimalsContainer.FindAnimal(animalID) is not { } unit || !IsAnimalValid(unit))
            return false;

        Sale.Show(saleState);
        SetPrice(Currency.Gems, MasterManager.StoreInfo.GetFeaturedAnimalCost(unit.rarity, isNew));
        animalName.SetNewLocID(unit.animalName);
        animalDescription.SetNewLocID(unit.animalStoreDescription);
        card.Show(unit.portrait, unit.rarity, rank);
        // At most the containers of this species are shown, and the ordinary card is hidden if
        // there is one. With no bespoke animals the card stays.
        foreach (var bespoke in bespokeAnimals)
            bespoke.container.Active = bespoke.type == unit.animalEnum;
        portraitParent.Active = !bespokeAnimals.Any(bespoke => bespoke.container.Active);
        // Copied once, so the saved refresh date must be up to date before this runs.
        endTime = UI_StoreScreen.NextRefresh;
        ShowTimeLeft();
        return true;
    }

    public void Randomize(SaleState saleState)
    {
        var catalogue = MasterManager.AnimalsContainer;
        var valid = catalogue.AllAnimals.Where(IsAnimalValid).ToList();
        var arrivals = catalogue.GetNewAnimals().FindAll(IsAnimalValid);
        // With A, B and C valid and C a new arrival, the new tile draws C and the daily one draws
        // A or B. Without arrivals both draw from all valid animals.
        var wanted = isNew && arrivals.Count > 0 ? arrivals : [.. valid.Except(arrivals)];
        // When the arrivals are the whole valid list, nothing is left for the daily deal, so it
        // draws from that list too.
        var id = Rng.Pick(wanted.Count > 0 ? wanted : valid).id;
        Initialise(id, rank: 1, saleState);
        MasterManager.SaveManager.SetInt(Slot, id);
    }

    public override void Buy()
    {
        // Nothing is granted or reported unless the payment succeeds.
        if (!TryToPay(isNew ? CurrencyPlacement.newRelease : CurrencyPlacement.dailyDeal))
            return;

        RewardsManager.Recruit(currentAnimalID, currentRank);
        MasterManager.RewardsManager.OpenSpecificCardPack(isNew ? CardPackTypes.Super : CardPackTypes.Basic, [currentAnimalID]);
        ReportPurchase(isNew ? "NewAnimal" : "DailyAnimal", Cards([currentAnimalID]));
        MasterManager.RewardsManager.TryEnableOpeningPackPanel();
    }

    protected override void OnUpdate() => ShowTimeLeft();

    void ShowTimeLeft()
    {
        // Clamped at 0, so a passed deadline never shows a negative time. The text is rewritten
        // when the whole second changes, not every frame.
        var seconds = (int)Math.Max((endTime - App.LocalNow).TotalSeconds, 0);
        if (seconds != secondsShown)
            refreshTime.Text = Global.TimeFormattedString(secondsShown = seconds);
    }

    public sealed record BespokeAnimalContainer(Animals type, SceneObject container);
}
