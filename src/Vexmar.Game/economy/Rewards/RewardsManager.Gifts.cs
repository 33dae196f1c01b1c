/*
 * Handles three separate gifts, each with its own saved state. The VIP gift depends on a next
 * reward time: ask TimeToGetPremiumRewards, then call CollectVIPRewards, which pays and restarts
 * the wait. Offerwall gems are paid on arrival, and a saved queue remembers the amount until the
 * player acknowledges the popup. Compensation takes two steps: QueueErrorCompensation raises a
 * flag, and GiveErrorCompensation pays and lowers it.
 */
namespace Vexmar.Game;

// What is given without a fight: the daily VIP gift, offerwall gems, and amends for a fault of ours.
public sealed partial class RewardsManager
{
    const string AwaitingCompensationKey = "AwaitingErrorCompensation", CompensatedVersionKey = "ErrorCompensationVersion";

    /// <summary>Amends are the price of this many cards and a tenth more, rounded down to the step.</summary>
    const int CompensatedCards = 5, CompensationStep = 100, LevelsPerCompensationChest = 500;

    const float CompensationMargin = 1.1f;

    /// <summary>
    /// InitialiseGifts reads it from the save; later changes go through SetNextVIPRewardTime, which
    /// keeps field and save equal.
    /// </summary>
    DateTime nextVIPRewardTime;

    /// <summary>Gems that have been paid, but not yet announced.</summary>
    public int OfferwallRewardsQueue
    {
        get => Save.GetInt(SavedInts.OfferwallRewardsQueue);
        private set => Save.SetInt(SavedInts.OfferwallRewardsQueue, value);
    }

    /// <summary>
    /// Kept as 1 or 0 in ExtendedPrefs; setting it also writes the save out, so that a queued
    /// compensation outlasts the run.
    /// </summary>
    public bool AwaitingErrorCompensation
    {
        get => ExtendedPrefs.GetInt(AwaitingCompensationKey) == 1;
        private set
        {
            ExtendedPrefs.SetInt(AwaitingCompensationKey, value ? 1 : 0);
            Save.SaveToPrefs();
        }
    }

    public bool TimeToGetPremiumRewards() =>
        App.LocalNow >= Deadline.Within(nextVIPRewardTime, TimeSpan.FromHours(Global.dayInHours), App.LocalNow, SetNextVIPRewardTime);

    /// <summary>
    /// Pays without checking the time, so the caller must ask TimeToGetPremiumRewards first.
    /// </summary>
    public void CollectVIPRewards()
    {
        Inventory.AddToCurrencies(MasterManager.StoreInfo.coinsForVIP, Currency.Coins, CurrencyPlacement.vipRewards);
        Inventory.AddToCurrencies(MasterManager.StoreInfo.gemsForVIP, Currency.Gems, CurrencyPlacement.vipRewards);
        ResetSubscriptionTimer(Global.dayInHours);
    }

    public void ResetSubscriptionTimer(int hoursBetween) => SetNextVIPRewardTime(App.LocalNow.AddHours(hoursBetween));

    public void ForceRefreshMenu()
    {
        PanelManager.DisablePanel(PanelID.MainMenu, instant: true);
        PanelManager.EnablePanel(PanelID.MainMenu, instant: true);
    }

    public void GiveOfferwallReward(int credits)
    {
        // Zero or negative credits change nothing and show nothing.
        if (credits <= 0)
            return;

        Log.Info($"Adding offerwall rewards to inventory: {credits}");
        // The gems are owned from here on, but the figure on screen is left alone until the player
        // claims the popup.
        Inventory.AddToCurrencies(credits, Currency.Gems, CurrencyPlacement.offerwall, updateOnScreen: false);
        // Adds to whatever is still unannounced: 50 and then 30 are shown together as 80.
        OfferwallRewardsQueue += credits;
        DataBackupUtility.FlagBackup();
        // On other panels the amount stays queued until ShowOfferwallCreditsPopup is called again.
        if (PanelManager.IsPanelEnabledCheckAll(PanelID.Store) || PanelManager.IsPanelEnabledCheckAll(PanelID.MainMenu))
            ShowOfferwallCreditsPopup();
    }

    public void ShowOfferwallCreditsPopup()
    {
        var request = new PopupInfo(PopupIDs.OfferwallRewards) { buttonTexts = [LocIDs.Claim], buttonCallbacks = [Acknowledge] };
        if (OfferwallRewardsQueue > 0)
            PopupManager.ShowOrEnqueuePopup(request);

        void Acknowledge()
        {
            // Clears the announcement and pays nothing, as the gems were added in
            // GiveOfferwallReward. Until this runs the queue stays saved, so the popup can be
            // shown again.
            ClearOfferwallRewardQueue();
            MasterManager.UIManager.currencyPanel.UpdateCurrencyOnScreen();
            Inventory.PlayCurrencyGetSound(Currency.Gems);
        }
    }

    public void ClearOfferwallRewardQueue() => OfferwallRewardsQueue = 0;

    /// <summary>Once in each version of the game, unless <paramref name="ignoreVersion"/>.</summary>
    public void QueueErrorCompensation(bool ignoreVersion)
    {
        // Compares with the version recorded when compensation was last paid, not queued. Queueing
        // twice before the payment just raises the same flag again.
        if (!ignoreVersion && ExtendedPrefs.GetString(CompensatedVersionKey) == App.Version)
        {
            Logger.DebugLog(this, $"Not giving Error Compensation due to already giving it out this version : {App.Version}");
            return;
        }

        Logger.DebugLog(this, "Enqueing Error Compensation");
        AwaitingErrorCompensation = true;
    }

    public void GiveErrorCompensation()
    {
        // The flag is lowered at the end, so a second call pays nothing.
        if (!AwaitingErrorCompensation)
            return;

        Logger.DebugLog(this, "Actually giving out compensation here");
        Inventory.AddToCurrencies(GetCompensationCoinsGiven(), Currency.Coins, CurrencyPlacement.errorCompensation);
        Inventory.AddToChests(GetCompensationChestsGiven(), ChestTypes.EpicChest);
        ExtendedPrefs.SetString(CompensatedVersionKey, App.Version);
        AwaitingErrorCompensation = false;
    }

    /// <summary>
    /// At a card cost of 130, 130 × 5 × 1.1 is 715, which the cast cuts to 7 steps, or 700 coins. A
    /// cost of 18 gives 99, less than one step, and so 0.
    /// </summary>
    public int GetCompensationCoinsGiven() =>
        (int)(CurrentCostForCard * CompensatedCards * CompensationMargin / CompensationStep) * CompensationStep;

    /// <summary>
    /// Integer division: levels 0 to 499 give one chest, 500 gives two and 1200 gives three.
    /// </summary>
    public int GetCompensationChestsGiven() => CampaignLevel / LevelsPerCompensationChest + 1;

    void SetNextVIPRewardTime(DateTime time) => WriteLocalTime(SavedStrings.NextVIPRewardTime, nextVIPRewardTime = time);

    void InitialiseGifts() => nextVIPRewardTime = ReadLocalTime(SavedStrings.NextVIPRewardTime);
}
