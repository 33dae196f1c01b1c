/*
 * Runs the store tab: it renews the featured animals each local day, fills the offers on first
 * opening, and pays coins for watched ads. OnPreEnable calls WhenEnabled, which refreshes the day,
 * initialises once and shows the ad state, and then scrolls. The saved refresh date decides when a
 * day is over, and the featured tiles take their countdown from it. OnUpdate follows the timed
 * sale and the wait for the next ad.
 */
using System.Globalization;

namespace Vexmar.Game;

/// <summary>The store's tab: two featured animals, card packs, coins for gems, and coins for watching an ad.</summary>
public sealed partial class UI_StoreScreen() : ScreenScript(new Panel(PanelID.Store) { panelsToShow = [PanelID.Nav, PanelID.Currency] })
{
    // Where the next opening scrolls to; null means the top.
    Widget? focusObject;
    // timing is true while no ad can be watched, and OnUpdate runs the countdown just then.
    bool initialised, timing;
    int adWatchInt;

    /// <summary>The local midnight at which the featured animals have had their day: the next one at the latest.</summary>
    internal static DateTime NextRefresh =>
        SaveText.Time(MasterManager.SaveManager.GetString(SavedStrings.LastStoreRefreshDate))?.AddDays(1) is { } next
            ? Deadline.Within(next, TimeSpan.FromDays(1), App.LocalNow.Date, midnight => SetRefreshDate(midnight.AddDays(-1)))
            : DateTime.MinValue;

    static StoreInfo Catalogue => MasterManager.StoreInfo;

    public void WhenEnabled()
    {
        // A stored Monday gives Tuesday midnight, so opening on Tuesday morning draws new animals.
        // Without a readable date NextRefresh is DateTime.MinValue, which also leads here. It
        // comes before Initalise, which loads the animals saved by the draw.
        if (NextRefresh < App.LocalNow)
            RefreshDaily();
        if (!initialised)
            Initalise();

        ShowFreeCoins();
        MasterManager.RewardsManager.ShowOfferwallCreditsPopup();
    }

    public void Initalise()
    {
        // Creates new coin tiles on each call, which is why WhenEnabled guards it with
        // initialised.
        coinsParent.With(GetCurrencyPacksInfo(Currency.Coins));
        foreach (var pack in Catalogue.cardPacks)
            (pack.type == CardPackTypes.Super ? superCardPack : cardPack).Initialise(pack);
        // An empty slot reads as -1. If either saved animal cannot be offered, both tiles are
        // drawn again.
        if (!OfferSavedAnimal(dailyAnimal) || !OfferSavedAnimal(newAnimal))
            RefreshDaily();
        initialised = true;

        static bool OfferSavedAnimal(UI_FeaturedAnimal tile) =>
            tile.Initialise(MasterManager.SaveManager.GetInt(tile.Slot, -1), rank: 1, tile.PublishedSale);
    }

    public void RefreshDaily()
    {
        // The date goes first, because each Randomize copies NextRefresh into its tile's
        // countdown.
        SetRefreshDate(App.LocalNow.Date);
        dailyAnimal.Randomize(dailyAnimal.PublishedSale);
        newAnimal.Randomize(newAnimal.PublishedSale);
    }

    // The invariant culture keeps the saved text independent of the device's language.
    static void SetRefreshDate(DateTime day) =>
        MasterManager.SaveManager.SetString(SavedStrings.LastStoreRefreshDate, day.ToString(CultureInfo.InvariantCulture));

    // Coins are paid in the completion callback; an abandoned ad is just logged.
    public void WatchAd() =>
        AdManager.ShowRewarded("store_daily_free_coins", PayForAd, () => Logger.DebugLogError(this, "RV was abandoned before finishing"));

    /// <summary>The next opening scrolls to the free coins.</summary>
    public void FocusOnFreeCoins() => focusObject = freeCoinsObject;

    public void FocusOnBuyCoins() => focusObject = coinsParent;

    // Clearing the target after scrolling makes a requested focus last for one opening.
    public void SetFocus()
    {
        ScrollToFocus();
        focusObject = null;
    }

    /// <summary>New tiles, to share a row, for the offers that sell a currency. Gems are not for sale.</summary>
    public List<UI_CoinPack> GetCurrencyPacksInfo(Currency currency) =>
        currency == Currency.Coins ? [.. Catalogue.coinPacks.Select((pack, index) => UI_CoinPack.Create().Initialise(pack, index))] : [];

    internal static void PourCoins(IWidget from)
    {
        from.Punch();
        Motions.FlyIcons(Icons.Coin, from.Widget.ScreenPosition, MasterManager.UIManager.currencyPanel.coinText.Icon, count: 12);
    }

    // Scrolled already, it does not jump once it has faded in.
    protected override void OnPreEnable()
    {
        // The offers are filled before scrolling, so that the target is in place when it is
        // centred. The focus is kept for SetFocus, which scrolls again after the fade and then
        // forgets it.
        WhenEnabled();
        ScrollToFocus();
    }

    protected override void OnPostEnable() => SetFocus();

    protected override void OnUpdate()
    {
        // The bar's sale tag stands above it while a sale runs; the offers end above the tag.
        if (saleTagRoom.Active != TimedSale.IsRunning)
            saleTagRoom.Active = TimedSale.IsRunning;
        if (!timing)
            return;

        var adWatchRefreshTime = Catalogue.FreeCoinTimeRemaining;
        if (adWatchRefreshTime <= 0)
        {
            // The timer is reset before ShowFreeCoins asks again whether an ad is ready, and that
            // answer decides whether timing goes on.
            Catalogue.ResetFreeCoinTimer();
            ShowFreeCoins();
        }
        else if ((int)adWatchRefreshTime != adWatchInt)
        {
            // With 59.9 and then 59.1 seconds left the text stays at 59; it is next written when
            // the time falls below 59.
            adWatchRefreshTimeText.Text = Global.TimeFormattedString(adWatchInt = (int)adWatchRefreshTime);
        }
    }

    void ScrollToFocus()
    {
        if (focusObject is null)
            scroll.Progress = Vector2.Zero;
        else
            scroll.CentreOn(focusObject);
    }

    void ShowFreeCoins()
    {
        timing = !Catalogue.HasAdToWatch();
        (adsWatchButton.Active, adsWait.Active) = (!timing, timing);
        adWatchRefreshTimeText.Text = Global.TimeFormattedString(adWatchInt = (int)Catalogue.FreeCoinTimeRemaining);
        adsWatched.SetSubstituteStrings(Catalogue.AdsWatchedString);
        adsCoinAmount.ShowNumbers(() => Numbers.Times(Catalogue.CoinsFromAdWatch));
        // Raised after the ad state is read again, so that notification marks such as the dot on
        // the watch button can follow it.
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
    }

    void PayForAd()
    {
        // WatchStoreAd returns the coins earned, and the same amount is reported and then added to
        // the balance.
        var amount = Catalogue.WatchStoreAd();
        Dictionary<string, string> spent = new() { ["RewardedAdWatch"] = "RV:REWARDED_VIDEO:1" };
        AnalyticsManager.SendDDNAEvent("storeFreeCoins", "TRADE", StoreOffer.Money(Currency.Coins, amount), spent, parameters: []);
        MasterManager.InventoryManager.AddToCurrencies(amount, Currency.Coins, CurrencyPlacement.storeAdWatch);
        MasterManager.MissionManager.AddToMissionProgress(Missions.CoinsFromAds, 1);
        PourCoins(from: freeCoinsImage);
        // Shows the tab afresh, switching between the button and the countdown as the remaining
        // ads require.
        WhenEnabled();
    }
}
