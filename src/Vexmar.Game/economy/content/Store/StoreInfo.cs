/*
 * Holds the store's price tables, read from YAML by Load, and tracks the free-coin ads. Initialise
 * must run before the ad timer is used, because it restores the start time from the save. From
 * then on WatchStoreAd counts ads up to maxAdWatches, and ResetFreeCoinTimer opens a new period.
 * The payout is a remote base plus a bonus that grows with the cards bought.
 */
using System.Globalization;

namespace Vexmar.Game;

/// <summary>What everything costs, and how many of the store's free-coin ads are left.</summary>
public sealed class StoreInfo
{
    public required int maxAdWatches, hoursBetweenAdWatchRefresh;
    public required int coinsForVIP, gemsForVIP;
    public required CoinPack[] coinPacks;
    public required CardPack[] cardPacks;

    /// <summary>Gems, by <see cref="RarityType"/>.</summary>
    public required int[] FeaturedAnimalPrices, NewAnimalPrices, LuckyBoostPrices;

    public required StoreRewardIncreaseStage[] StoreAdCoinIncreaseStages;
    public required int StableExpansionCost, StableExpansionSlotsGiven;

    public int adsWatched
    {
        get => Save.GetInt(SavedInts.StoreAdsWatched);
        private set => Save.SetInt(SavedInts.StoreAdsWatched, value, saveImmediately: true);
    }

    /// <summary>
    /// The getter answers from memory, while each set also saves at once. The invariant culture
    /// keeps the saved text the same whatever the device's language.
    /// </summary>
    public DateTime adWatchStartTime
    {
        get;
        private set =>
            Save.SetString(SavedStrings.StoreAdStartTime, (field = value).ToString(CultureInfo.InvariantCulture), saveImmediately: true);
    }

    public int CoinsFromAdWatch => GetStoreAdCoinRewards();

    public string AdsWatchedString => $"{adsWatched}/{maxAdWatches}";

    /// <summary>Seconds until the ads come back; negative once that moment has passed.</summary>
    public float FreeCoinTimeRemaining =>
        (float)(Deadline.Within(adWatchStartTime + AdWatchPeriod, AdWatchPeriod, App.LocalNow, end => adWatchStartTime = end - AdWatchPeriod)
            - App.LocalNow).TotalSeconds;

    TimeSpan AdWatchPeriod => TimeSpan.FromHours(hoursBetweenAdWatchRefresh);

    static SaveManager Save => MasterManager.SaveManager;

    public static StoreInfo Load() => Content.Read<StoreInfo>("content/store.yaml");

    /// <summary>Where a purchase is being made, for analytics.</summary>
    public static string GetActiveStore() =>
        !MasterManager.Initialized || PanelManager.instance is null ? "Default"
        : PopupManager.IsPopupActive(PopupIDs.MiniStore) ? "MiniStorePanel"
        : PanelManager.IsPanelEnabled(PanelID.Store) ? "StorePanel"
        : "Default";

    /// <summary>The figure published in a remote list, or else <paramref name="catalogued"/>.</summary>
    public static int Overridden(string list, int index, int catalogued) =>
        RemoteSettingsManager.GetCompositeValues(list)?.ElementAtOrDefault(index) is int published and not RemoteSettingsManager.NotSet ? published : catalogued;

    public void Initialise()
    {
        var saved = Save.GetString(SavedStrings.StoreAdStartTime);
        // With no readable saved time, a full period starts now.
        adWatchStartTime = SaveText.Time(saved) ?? App.LocalNow;
        // A period that ran out while the game was closed is renewed here, before the badge
        // condition is defined.
        if (FreeCoinTimeRemaining <= 0)
            ResetFreeCoinTimer();
        // The badge shows while an ad is left, or once the wait is over even if the count has not
        // been reset yet.
        Notifier.Define(NotifierConditions.FreeCoinsReady, _ => HasAdToWatch() || FreeCoinTimeRemaining <= 0);
    }

    public void ResetFreeCoinTimer() => (adsWatched, adWatchStartTime) = (0, App.LocalNow);

    public bool HasAdToWatch() => adsWatched < maxAdWatches;

    /// <summary>Counts an ad and says what it pays: nothing, when none was left.</summary>
    public int WatchStoreAd()
    {
        if (!HasAdToWatch())
            return 0;

        adsWatched++;
        return CoinsFromAdWatch;
    }

    /// <summary>
    /// Only the last stage reached counts; bonuses are not summed. With stages at 10 and 50 cards
    /// and 12 bought, the stage is 1, so index 0 gives the first bonus. At stage 0 the index is -1,
    /// which finds nothing and adds 0.
    /// </summary>
    public int GetStoreAdCoinRewards() =>
        RemoteSettingsManager.GetInt("StoreAdRewardBase")
        + (StoreAdCoinIncreaseStages.ElementAtOrDefault(GetCurrentStoreCoinsRewardStage() - 1)?.totalCoinsAdded ?? 0);

    /// <summary>
    /// Counting stops at the first stage not reached, so the stages must be listed by rising
    /// totalCardsPurchased.
    /// </summary>
    public int GetCurrentStoreCoinsRewardStage() =>
        StoreAdCoinIncreaseStages.TakeWhile(stage => stage.totalCardsPurchased <= MasterManager.RewardsManager.NumberOfCardsBought).Count();

    /// <summary>
    /// A rarity beyond the end of the catalogue's table costs 0 unless the remote list has a figure
    /// for it.
    /// </summary>
    public int GetFeaturedAnimalCost(RarityType rarity, bool isNew) =>
        Overridden(
            isNew ? "FeatureAnimalPrice" : "DailyAnimalPrice",
            (int)rarity,
            (isNew ? NewAnimalPrices : FeaturedAnimalPrices).ElementAtOrDefault((int)rarity));

    public int GetLuckyBoostCost(RarityType rarity) => LuckyBoostPrices.ElementAtOrDefault((int)rarity);

    public int GetStableExpandCost() => StableExpansionCost;

    public int GetStableSlotsGiven() => StableExpansionSlotsGiven;

    public CoinPack[] GetCoinPacks() => coinPacks;

    public CardPack[] GetCardPacks() => cardPacks;

    /// <summary>
    /// The first pack of the type wins; null when there is none.
    /// </summary>
    public CardPack? GetCardPack(CardPackTypes type) => Array.Find(cardPacks, pack => pack.type == type);
}
