namespace Vexmar.Game;

/// <summary>One card that was bought or won. After a purchase it offers another, a reroll, and the way to the lucky find.</summary>
public sealed partial class UI_NewCard() : RevealScreen(PanelID.NewCard)
{
    const string Arriving = "On", AnotherOne = "AnotherOne", Resting = "OnIdle";

    public float progressLerpSpeed = 6;

    Action? onCloseCallback;

    public AnimalUnit? currentAnimal => animalTile.Unit;

    public int currentRank { get; private set; } = 1;

    static InventoryManager Inventory => MasterManager.InventoryManager;

    static UI_BattlefieldSetUp SetUpScreen => MasterManager.UIManager.battleFieldSetup;

    /// <summary>The caller opens the panel. <paramref name="onCloseCallback"/> runs once, when this card has been seen.</summary>
    public void UpdateCurrentAnimal(AnimalUnit unit, bool showBuyAnother, int armyID, int rank, Action? onCloseCallback)
    {
        // A card that another replaces has been received all the same, so its caller is still told.
        this.onCloseCallback += onCloseCallback;
        animalTile.Show(unit, currentRank = rank);

        balances.Active = showBuyAnother;
        buyAnotherButton.Shown(showBuyAnother);
        luckyFind.Active = rerolls.Active =
            showBuyAnother && MasterManager.LevelManager.CurrentCampaignLevelIndex >= Rewards.RerollUnlockLevel;
        luckyFindButton.Interactable = Rewards.LuckyBoostReady;
        progressText.SetSubstituteStrings((int)MathF.Round(Math.Min(Rewards.LuckyBoostProgress, 1) * Global.hundredPercent));
        UpdateCardButton();
        if (animator.CurrentState() != AnotherOne)
            animator.Play(Arriving);
    }

    public void UpdateCardButton()
    {
        var affordable = Inventory.HasEnoughCurrency(Rewards.CurrentCostForCard, Currency.Coins);
        if (affordable)
            Audio.Play("UI_In");
        buyAnotherButton.Toned(affordable ? Tone.Buy : Tone.Muted);
        (cardCost.Value, cardCost.Affordable) = (Rewards.CurrentCostForCard, affordable);
        rerollCost.Value = Rewards.CostForReroll;
        rerollCost.Affordable = Inventory.HasEnoughCurrency(Rewards.CostForReroll, Currency.Gems);
        coins.CountTo(Inventory.GetAmountOfCurrency(Currency.Coins));
        gems.CountTo(Inventory.GetAmountOfCurrency(Currency.Gems));
    }

    public void BuyAnother()
    {
        if (!Inventory.HasEnoughCurrency(Rewards.CurrentCostForCard, Currency.Coins, showPopupIfEmpty: true))
            return;

        animator.Play(AnotherOne);
        SetUpScreen.GetAnimalCard();
    }

    public void RerollWithGems()
    {
        if (Inventory.HasEnoughCurrency(Rewards.CostForReroll, Currency.Gems, showPopupIfEmpty: true))
            Reroll(watchedAd: false);
    }

    public void ShowRerollAd() => AdManager.ShowRewarded("card_reroll", () => Reroll(watchedAd: true));

    public void ClosePanel() => PanelManager.DisablePanel(PanelID.NewCard);

    public void PlayAnimalSound() => Audio.Play(currentAnimal?.animalSound);

    public void PlayNewCardSound() => RevealCard.PlayFanfare(currentAnimal?.rarity);

    // Each card bought is seen: a second click of a double click must not buy the next over it.
    protected override void OnCreate() => Panel.contentArriving = () => animator.CurrentState() is Arriving or AnotherOne;

    protected override void OnPreEnable()
    {
        Inventory.onUpdateCurrencies -= UpdateCardButton;
        Inventory.onUpdateCurrencies += UpdateCardButton;
    }

    protected override void OnPostDisable()
    {
        Inventory.onUpdateCurrencies -= UpdateCardButton;
        animator.Play(Resting);
        if (PanelManager.IsPanelEnabled(PanelID.BattlefieldSetUp))
        {
            FightArea.Instance!.PlaceNewAnimalQueueOnGrid();
            SetUpScreen.UpdateBarracksCount();
        }

        ReportSeen();
    }

    // The animal is already in the army: whoever waits to record it as claimed must do so before the game is saved.
    protected override void OnQuit() => ReportSeen();

    protected override void OnUpdate()
    {
        var step = Maths.Clamp01(progressLerpSpeed * GameTime.Delta);
        progressSlider.Fraction = float.Lerp(progressSlider.Fraction, Rewards.LuckyBoostProgress, step);
        if (BackPressed() || (!buyAnotherButton.Object.Active && animator.CurrentState() == Resting && Tapped()))
            ClosePanel();
    }

    static void OpenLuckyFind() => PanelManager.SwitchToScreen(PanelID.NewCard, PanelID.LuckyBoost);

    void Reroll(bool watchedAd)
    {
        if (currentAnimal is null)
            return;

        animator.Play(AnotherOne);
        SetUpScreen.RerollAnimalCard(watchedAd);
    }

    void ReportSeen()
    {
        var waiting = onCloseCallback;
        onCloseCallback = null;
        waiting?.Invoke();
    }
}
