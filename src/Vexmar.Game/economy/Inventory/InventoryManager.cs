/*
 * Holds currency balances and chest counts in arrays indexed by enum value, and passes changes on
 * to the save. Initialise has to run before they are used, since it overwrites the arrays with the
 * saved values. Earnings go through AddToCurrencies and payments through RemoveFromCurrencies;
 * both set the balance first and then see to sound, the currency bar and analytics. Chests take a
 * similar path that ends in SetChests. The slot and sound tables follow the order of the enums, so
 * a new currency needs an entry in each at the same place.
 */
namespace Vexmar.Game;

/// <summary>The player's currencies and chests, and what the current round has earned but not yet paid.</summary>
public sealed partial class InventoryManager : Component
{
    /// <summary>By <see cref="Currency"/>.</summary>
    static readonly SavedInts[] currencySlots =
        [SavedInts.Coins, SavedInts.Gems, SavedInts.Food, SavedInts.Diamonds, SavedInts.StableExpansion];

    /// <summary>By <see cref="ChestTypes"/>; the other chests are not saved.</summary>
    static readonly SavedInts[] chestSlots = [SavedInts.BasicChests, SavedInts.EpicChests];

    /// <summary>By <see cref="Currency"/>.</summary>
    static readonly string[] currencyGetSounds = ["UI_Coin", "UI_Gem", "UI_Coin", "UI_Acorn", "UI_Reward"],
        currencyLoseSounds = ["UI_Spend", "UI_Spend", "", "UI_Spend", ""];

    /// <summary>
    /// Sized by the enums, so each named value is a valid index. Counts of chests without a save
    /// slot last only as long as this object.
    /// </summary>
    readonly int[] currencies = new int[NumberOfCurrenies], chests = new int[NumberOfChestTypes];
    bool hasInitialised;

    public static readonly int amountOfCurrencies = Enum.GetValues<Currency>().Length, amountOfChests = Enum.GetValues<ChestTypes>().Length;

    public static int NumberOfCurrenies => amountOfCurrencies;

    public static int NumberOfChestTypes => amountOfChests;

    /// <summary>Raised by the currency bar once it shows the new balances.</summary>
    public Action? onUpdateCurrencies { get; set; }

    static SaveManager Save => MasterManager.SaveManager;

    public void Initialise()
    {
        // EndRound may call this as well, and a second load must not run, as it would pay the
        // saved round again.
        if (hasInitialised)
            return;

        hasInitialised = true;
        Array.ConvertAll(currencySlots, Balance).CopyTo(currencies, 0);
        Array.ConvertAll(chestSlots, Balance).CopyTo(chests, 0);
        // Has to follow the loading, because it adds to the balances and the copy would overwrite
        // what it added.
        PayTheRoundLeftUnpaid();

        // A negative number in the save loads as zero.
        static int Balance(SavedInts slot) => Math.Max(Save.GetInt(slot), 0);
    }

    public int GetAmountOfCurrency(Currency currency) => currencies[(int)currency];

    /// <param name="amount">What to add. Acorns are dropped while the Tree of Life is off.</param>
    /// <param name="currency">What of.</param>
    /// <param name="placement">Where it was earned.</param>
    /// <param name="audioToPlay">Replaces the currency's own sound.</param>
    /// <param name="diamondsFromMerge">Acorns earned by merging are announced differently.</param>
    /// <param name="updateOnScreen">Without this it is neither heard nor shown.</param>
    /// <param name="delayAnalytics">Reports it a frame later, after the purchase that caused it.</param>
    public void AddToCurrencies(
        int amount,
        Currency currency,
        CurrencyPlacement placement,
        string? audioToPlay = "",
        bool diamondsFromMerge = false,
        bool updateOnScreen = true,
        bool delayAnalytics = false)
    {
        // Stops before the balance, sound and analytics, so a zero amount or a dropped acorn
        // leaves no trace.
        if (amount == 0 || (currency == Currency.Diamonds && !ABTestingManager.TOLOn))
            return;

        // Adds as long and clamps, so 2,147,483,000 plus 1,000 gives 2,147,483,647 and does not
        // wrap to a negative balance. The report still carries the full amount.
        SetBalance(currency, int.CreateSaturating((long)GetAmountOfCurrency(currency) + amount));
        if (delayAnalytics)
            this.NextFrame(() => ReportEarned(amount, currency, placement));
        else
            ReportEarned(amount, currency, placement);

        // The balance is already saved and its report made or scheduled, so quitting skips only
        // the sound and the screen.
        if (!updateOnScreen || MasterManager.Quitting)
            return;

        Audio.Play(string.IsNullOrEmpty(audioToPlay) ? currencyGetSounds[(int)currency] : audioToPlay);
        MasterManager.UIManager.currencyPanel.UpdateCurrencyOnScreen();
        if (currency == Currency.Diamonds)
            MasterManager.UIManager.missionNotifier.QueueDiamondDisplay(amount, diamondsFromMerge);
    }

    /// <summary>Pays if the balance allows it.</summary>
    public bool RemoveFromCurrencies(int amount, Currency currency, CurrencyPlacement placement)
    {
        // A shortfall changes nothing and reports nothing, but for coins or gems it opens the mini
        // store.
        if (!HasEnoughCurrency(amount, currency, showPopupIfEmpty: true))
            return false;

        SetBalance(currency, GetAmountOfCurrency(currency) - amount);
        Audio.Play(currencyLoseSounds[(int)currency]);
        MasterManager.UIManager.currencyPanel.UpdateCurrencyOnScreen();
        ReportChange("Spent", amount, currency, placement);
        AnalyticsManager.AddToLifetimeCurrencyPlacementSpent(currency, placement, amount);
        return true;
    }

    public bool HasEnoughCurrency(int amount, Currency currency, bool showPopupIfEmpty = false)
    {
        var enough = GetAmountOfCurrency(currency) >= amount;
        // The or belongs to the pattern, so the store opens only on a shortfall, with the flag
        // set, and for one of these two currencies. A plain query leaves the flag off and has no
        // side effects.
        if (!enough && showPopupIfEmpty && currency is Currency.Coins or Currency.Gems)
        {
            OpenMiniStore(currency);
            Audio.Play("SFX_FriendlyDeath");
        }

        return enough;
    }

    public void OpenMiniStore(Currency currency)
    {
        // The popup is told its currency before it is queued, so it has it when it appears.
        PopupManager.GetPopup<UI_MiniStore>(PopupIDs.MiniStore)?.SetInfo(currency);
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.MiniStore));
    }

    public void PlayCurrencyGetSound(Currency currency) => Audio.Play(currencyGetSounds[(int)currency]);

    public int GetAmountOfChests(ChestTypes type) => chests[(int)type];

    public bool HasEnoughChests(int amount, ChestTypes type) => GetAmountOfChests(type) >= amount;

    public void AddToChests(int amount, ChestTypes type)
    {
        if (amount == 0)
            return;

        // Called only when the type's count rises from zero, and before the new count is stored.
        // Adding to chests already held does not call it.
        if (GetAmountOfChests(type) == 0)
            MasterManager.RewardsManager.StartNewChest(type);
        SetChests(type, GetAmountOfChests(type) + amount);
    }

    public bool RemoveFromChests(int amount, ChestTypes type)
    {
        // With too few chests nothing is taken, so a count cannot fall below zero by a removal.
        if (!HasEnoughChests(amount, type))
            return false;

        SetChests(type, GetAmountOfChests(type) - amount);
        return true;
    }

    /// <summary>
    /// Lifetime totals exist for coins, gems and acorns, but the total by placement is kept for
    /// whichever currency is passed.
    /// </summary>
    static void ReportEarned(int amount, Currency currency, CurrencyPlacement placement)
    {
        if (currency == Currency.Coins)
            AnalyticsManager.AddToLifetimeCoins(amount);
        else if (currency == Currency.Gems)
            AnalyticsManager.AddToLifetimeGems(amount);
        else if (currency == Currency.Diamonds)
            AnalyticsManager.AddToLifetimeDiamonds(amount);

        ReportChange("Earned", amount, currency, placement);
        AnalyticsManager.AddToLifetimeCurrencyPlacementEarned(currency, placement, amount);
    }

    static void ReportChange(string verb, int amount, Currency currency, CurrencyPlacement placement)
    {
        // The verb completes the event name, as in coinsEarned or gemsSpent. Other currencies send
        // no event.
        if (currency is Currency.Coins or Currency.Gems)
        {
            AnalyticsManager.SendDDNAEvent(
                $"{(currency == Currency.Coins ? "coins" : "gems")}{verb}",
                new Dictionary<string, object> { ["itemAmount"] = amount, ["placementId"] = $"{placement}" });
        }
    }

    void SetBalance(Currency currency, int balance)
    {
        // Sets the array and the save in one statement so that they cannot drift apart, and saves
        // at once so that a crash does not undo a payment.
        Save.SetInt(currencySlots[(int)currency], currencies[(int)currency] = balance, saveImmediately: true);

        // Coins change too often to be worth a backup of their own.
        if (currency != Currency.Coins)
            DataBackupUtility.FlagBackup();
    }

    void SetChests(ChestTypes type, int count)
    {
        chests[(int)type] = count;
        // There are two slots, so BasicChest (0) and EpicChest (1) are written, while Puppy (2)
        // and above would run past the table.
        if ((int)type < chestSlots.Length)
            Save.SetInt(chestSlots[(int)type], count);
        DataBackupUtility.FlagBackup();
    }
}
