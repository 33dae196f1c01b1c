/*
 * Pictures the store, its popups, the ads and the share screen. Store tops up the currencies,
 * opens the panel and plays a script; Battle gets there by way of a campaign fight; Shown merely
 * calls something and waits. For a sale, PublishSale replaces the remote settings before the store
 * or the sale popup is shown, since both take their look from them. Store and Battle pages start
 * from the save at LevelWithAds, while Shown pages name no level.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The store on an ordinary day and in a sale, its popups, the house ads, and sharing.</summary>
sealed class StorePages : IGalleryChapter
{
    const int LevelWithAds = 22;
    /// <summary>
    /// Both end in a line break so that they can be chained, as in the page that watches three ads
    /// in a row. The 6.5 seconds let one ad finish before the next tap, whereas ad-rewarded stops
    /// 2.3 seconds after the same tap to catch the ad itself.
    /// </summary>
    const string ScrollDown = "wheel Offers -20\nwait 1\n", WatchAd = "tap Free\nwait 6.5\n";

    public IEnumerable<GalleryPage> Pages =>
    [
        Store("store", ""),
        Store("store-coins", ScrollDown),
        Store("store-coins-bought", ScrollDown + "tap coinSack\nwait 0.6"),
        Store("store-ads-used-up", ScrollDown + WatchAd + WatchAd + WatchAd),
        Store("store-odds", "tap SuperPackOdds\nwait 1"),
        Store("store-sale", "", sale: true),
        Store("store-sale-coins", ScrollDown, sale: true),
        .. Enumerable.Range(0, 3).Select(set => Shown($"store-sale-popup-{set}", () => AnnounceSale(set))),
        Shown("store-vip", () => Ask(PopupIDs.VIPRewards, LocIDs.Claim)),
        Shown("store-offerwall", () =>
        {
            MasterManager.RewardsManager.GiveOfferwallReward(120);
            MasterManager.RewardsManager.ShowOfferwallCreditsPopup();
        }),
        Shown("store-rate", AdManager.ShowRateMe),
        Shown("store-no-page", AdManager.OpenStorePage),
        Store("ad-rewarded", ScrollDown + "tap Free\nwait 2.3"),
        Shown("ad-interstitial", () =>
        {
            AdManager.ignoreAdStops = true;
            AdManager.ShowInterstitial();
        }, seconds: 2.5),
        Battle("ad-banner", "wait 3"),
        Battle("ad-banner-win", "until EOR_Win\nwait 1.5"),
        Battle("share", "until EOR_Win\ntap Share\nwait 1"),
    ];

    static GalleryPage Battle(string name, string script) =>
        new(name, player =>
        {
            player.Until(nameof(PanelID.Splash));
            BattleRoads.ToCampaignSetUp(PanelID.Splash);
            // Presses the Fight button as a player would, 1.5 seconds after the set-up screen is
            // called up, so the button has to be there by then.
            new Script(name, $"wait 1.5\ntap Fight\n{script}").Play(player);
        })
        { Level = LevelWithAds };

    static GalleryPage Store(string name, string script, bool sale = false) =>
        new(name, player =>
        {
            player.Wait(1);
            // The sale has to be published before OpenStore, because the panel is enabled there
            // and would otherwise come up with the ordinary prices.
            if (sale)
                PublishSale(set: 0);
            OpenStore();
            player.Wait(1);
            new Script(name, script).Play(player);
        })
        { Level = LevelWithAds };

    static GalleryPage Shown(string name, Action show, double seconds = 1) =>
        new(name, player =>
        {
            player.Wait(1);
            show();
            player.Wait(seconds);
        });

    static void OpenStore()
    {
        // The currencies are added before the panel is enabled, so that it opens on the new
        // balance.
        MasterManager.InventoryManager.AddToCurrencies(8400, Currency.Coins, CurrencyPlacement.coinPack);
        MasterManager.InventoryManager.AddToCurrencies(120, Currency.Gems, CurrencyPlacement.coinPack);
        PanelManager.DisableAllPanelsInstant();
        PanelManager.EnablePanel(PanelID.Store);
    }

    /// <summary>
    /// The choices become the button texts in the order given. The popup may be queued behind
    /// another one instead of showing at once.
    /// </summary>
    static void Ask(PopupIDs popup, params LocIDs[] choices) => PopupManager.ShowOrEnqueuePopup(new(popup) { buttonTexts = choices });

    static void AnnounceSale(int set)
    {
        PublishSale(set);
        Ask(PopupIDs.SalePopup, LocIDs.Store, LocIDs.Confirm_Close);
    }

    /// <summary>
    /// Puts a sale into force that ends 53 hours after the call, with the given set of pictures. It
    /// can be called before any panel is open, as both callers here do.
    /// </summary>
    public static void PublishSale(int set)
    {
        // The settings table holds only strings, so text IDs are written as their numbers.
        var (onSale, save) = ($"{(int)LocIDs.Store_OnSale}", $"{(int)LocIDs.Store_SaveXPercent}");
        // Starts as a copy of the shipped settings; the entries below overwrite their own keys and
        // leave the others as shipped. A value with commas holds one item per pack, in order:
        // CoinPackStarIsOn "false,false,true" with CoinPackStarValue "0,0,30" gives a star to the
        // third coin pack alone, with the value 30. Lists for the same kind of pack must therefore
        // keep the same length.
        Dictionary<string, string> settings = new(BackendTables.Shipped(IRemoteTableSource.Settings))
        {
            ["SalePopupIsShown"] = "true",
            ["SalePopupDateTimeEnd"] = $"{App.UtcNow.AddHours(53)}",
            ["SalePopupAssetSet"] = $"{set}",
            ["CardPackCosts"] = "1500,75",
            ["CardPackTagIsOn"] = "true,true",
            ["CardPackBannerIsOn"] = "false,true",
            ["CoinPackCosts"] = "-1,40,175",
            ["CoinPackTagIsOn"] = "false,true,false",
            ["CoinPackBannerIsOn"] = "false,true,false",
            ["CoinPackStarIsOn"] = "false,false,true",
            ["CoinPackStarLocID"] = $"{save},{save},{save}",
            ["CoinPackStarValue"] = "0,0,30",
            ["DailyAnimalPrice"] = "7,17,40",
            ["DailyDealTagIsOn"] = "true",
            ["DailyDealBannerIsOn"] = "true",
            ["DailyDealBannerLocID"] = onSale,
            ["FeatureDealStarIsOn"] = "true",
            ["FeatureDealStarLocID"] = $"{(int)LocIDs.Pack_Value_Best}",
        };
        // Activate hands over the new table as a successful fetch, and UpdateSettings then makes
        // the game read it. The order matters, as reading first would find the old values.
        GameServices.Current.RemoteSettings.Activate(new(RemoteFetchStatus.Success, settings));
        RemoteSettingsManager.UpdateSettings();
    }
}
