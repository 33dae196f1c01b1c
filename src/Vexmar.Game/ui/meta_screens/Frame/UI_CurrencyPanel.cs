/*
 * Shows the coin and gem balances as two pills whose plus buttons open the mini store. Layout
 * creates the pills and finds those buttons, and the other methods depend on them. Balances are
 * read from the inventory just before the panel is enabled or on request, and nothing is shown
 * until MasterManager is initialised. The plus buttons stay hidden until the merging lesson has
 * been seen, and the main menu checks them again whenever it is about to open.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The coin and gem balances at the top right, each with a way to get more.</summary>
public sealed class UI_CurrencyPanel() : ScreenScript(new Panel(PanelID.Currency) { addToNavigationHistory = false }, Entrance.FromTop)
{
    /// <summary>What a screen beneath it keeps clear.</summary>
    public const float Height = 150;

    public float timeToUpdateValues = 0.6f;

    Button CoinButton = null!, GemButton = null!;
    Widget[] storeButtons = [];

    public AmountView coinText { get; private set; } = null!;

    public AmountView gemsText { get; private set; } = null!;

    static InventoryManager Inventory => MasterManager.InventoryManager;

    public void UpdateCurrencyOnScreen()
    {
        if (!MasterManager.Initialized)
            return;

        Show(coinText, Currency.Coins);
        Show(gemsText, Currency.Gems);
        // Raised after both pills have been given their new amounts, and even if neither balance
        // changed.
        Inventory.onUpdateCurrencies?.Invoke();
    }

    /// <summary>Counts one balance from any number to any other.</summary>
    public void UpdateCurrencyOnScreen(int previousAmount, int newAmount, Currency type)
    {
        // Equal amounts and other currencies are ignored, so below this point anything that is not
        // coins is gems.
        if (!MasterManager.Initialized || previousAmount == newAmount || type is not (Currency.Coins or Currency.Gems))
            return;

        var pill = type == Currency.Coins ? coinText : gemsText;
        // Sets the start first, so the count runs from previousAmount whatever the pill showed:
        // 100 to 250 starts at 100 and takes timeToUpdateValues seconds.
        pill.Value = previousAmount;
        pill.CountTo(newAmount, timeToUpdateValues);
    }

    public void UpdateStoreButtons() =>
        SetStoreButtonsActive(UI_BattlefieldSetUp.SeenMergingFTUE && !MasterManager.UIManager.mainMenuScreen.IsTeaching);

    /// <summary>Nothing may lead a new player away from the first lessons, so until then they cannot be shown.</summary>
    public void SetStoreButtonsActive(bool active)
    {
        // Only showing is refused; a call with false goes through at any time.
        if (active && !UI_BattlefieldSetUp.SeenMergingFTUE)
            return;

        foreach (var button in storeButtons)
            button.Active = active;
    }

    public void GoToStore(Currency focusCurrency) => Inventory.OpenMiniStore(focusCurrency);

    public void OnCoinAreaButton() => ClickIfShown(CoinButton);

    public void OnGemAreaButton() => ClickIfShown(GemButton);

    // The bar has no progress meter and no debug controls.
    public void UpdateProgress() { }

    public void DebugAddCurrency(Currency type) { }

    public void DebugShowSpecificCurrency(Currency currency) { }

    protected override IWidget Layout()
    {
        coinText = CurrencyPill(Currency.Coins, () => GoToStore(Currency.Coins)).Width(310);
        gemsText = CurrencyPill(Currency.Gems, () => GoToStore(Currency.Gems)).Width(250);
        (CoinButton, GemButton) = (PlusOf(coinText), PlusOf(gemsText));
        storeButtons = [CoinButton, GemButton];
        return Row(coinText.OnClick(OnCoinAreaButton), gemsText.OnClick(OnGemAreaButton))
            .Gap(14).Height(Height).At(Anchor.TopRight, -Space);

        // Inactive buttons are searched too, since a plus button may be hidden. Single throws
        // unless the pill holds exactly one button, so a change to CurrencyPill that adds another
        // would break the layout here.
        static Button PlusOf(AmountView pill) => pill.Widget.FindAllBelow<Button>(includeInactive: true).Single();
    }

    protected override void OnCreate()
    {
        PanelManager.SubscribePreEnable(PanelID.MainMenu, UpdateStoreButtons);
        // The same method is passed to both calls, so the subscription ends with this object and
        // the menu does not call a destroyed panel.
        WhenDestroyed(() => PanelManager.UnsubscribePreEnable(PanelID.MainMenu, UpdateStoreButtons));
    }

    protected override void OnStart()
    {
        // Before the lesson has been seen this comes out as false and hides the buttons at once,
        // without waiting for the main menu to open.
        if (!UI_BattlefieldSetUp.SeenMergingFTUE)
            UpdateStoreButtons();
    }

    protected override void OnPreEnable() => UpdateCurrencyOnScreen();

    protected override void OnPostDisable() => (coinText.Value, gemsText.Value) = (coinText.Value, gemsText.Value);

    static void ClickIfShown(Button button)
    {
        // A press on the pill's area is passed on to its plus button, so it does nothing while
        // that button is not running.
        if (button.IsRunning)
            button.OnPointerClick();
    }

    void Show(AmountView pill, Currency currency)
    {
        var balance = Inventory.GetAmountOfCurrency(currency);
        // A pill already at the balance is left alone. Otherwise it counts there over
        // timeToUpdateValues, or in 0 seconds while the panel is inactive.
        if (pill.Value != balance)
            pill.CountTo(balance, Panel.IsActive ? timeToUpdateValues : 0);
    }
}
