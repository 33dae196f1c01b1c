/*
 * Starts the attribution service once and works out what the ads seen have earned. Init leads
 * through StartAttribution to the service, which answers through OnSessionAnswered with the
 * device's identifier, kept in AdjustAdid, and through OnAttributionChanged with the install's
 * cost, recorded as an engagement event. GetRevenue multiplies view counts read from the
 * preferences by settable rates; the Seen methods do not change those counts. The state lives in
 * one shared Instance.
 */
using System.Globalization;
using Vexmar.Game;

namespace Vantor.Ads;

/// <summary>Starts attribution once the ads have started, and estimates what the ads seen so far have earned.</summary>
public sealed class AdIntegration
{
    public const string cachedData = "AdLibCachedData";

    const string bannerKey = "AdBanner", interstitialKey = "AdInterstitial", rewardKey = "AdReward";

    static AdIntegration? instance;

    public ResponseData? data;

    string adjustAdid = "";
    bool initStarted;

    /// <summary>
    /// Quitting drops the shared object, so a later use of Instance starts afresh with initStarted
    /// false.
    /// </summary>
    AdIntegration() => App.Quitting += () => instance = null;

    /// <summary>
    /// The values are powers of two so that they can be combined. A name can have another value in
    /// the other enums: LOADED is 8 here and 1 in the next two.
    /// </summary>
    [Flags]
    public enum BannerEventCallbacks { NONE = 0, CLICKED = 1, COLLAPSED = 2, EXPANDED = 4, LOADED = 8 }

    [Flags]
    public enum InterstitialEventCallbacks { NONE = 0, LOADED = 1, HIDDEN = 2, CLICKED = 4, DISPLAYED = 8 }

    [Flags]
    public enum RewardEventCallbacks { NONE = 0, LOADED = 1, HIDDEN = 2, CLICKED = 4, DISPLAYED = 8, RECEIVED_REWARD = 16 }

    public static AdIntegration Instance => instance ??= new();

    /// <summary>The device's identifier at the attribution service; empty until a session reports it.</summary>
    public static string AdjustAdid
    {
        get => Instance.adjustAdid;
        set
        {
            // An empty value is refused with a warning, and the identifier already held stays.
            if (string.IsNullOrEmpty(value))
            {
                Logger.DebugLogWarning(Instance, "Cannot assign null or empty value to AdjustAdid.");
                return;
            }

            Instance.adjustAdid = value;
            Logger.DebugLog(Instance, $"AdjustAdid set to {value}.");
        }
    }

    // Revenue for a thousand views.
    public float bannerCPM { get; set; } = 1;
    public float interstitialCpm { get; set; } = 22;
    public float rewardCpm { get; set; } = 30;

    /// <summary>The version "1.2.3" as the number 1,002,003.</summary>
    public static int GetVersion(string version)
    {
        // Zip stops at the shorter list, so "1.2" gives 1,002,000. A level must stay below 1,000
        // for versions to compare rightly, as "1.1000.0" would equal "2.0.0". A level that is not
        // a number makes int.Parse throw.
        int[] weights = [1_000_000, 1_000, 1];
        var levels = version.Trim().Split('.');
        return levels.Length <= weights.Length
            ? levels.Zip(weights, (level, weight) => int.Parse(level, CultureInfo.InvariantCulture) * weight).Sum()
            : throw new InvalidOperationException($"Version string cannot be longer then 3 levels deep, given string: {version}");
    }

    /// <summary>Only the first call does anything. A failure to start is the result's, and is not thrown.</summary>
    public Task Init(
        BannerEventCallbacks bannerEventCallbacks,
        InterstitialEventCallbacks intersitialEventCallbacks,
        RewardEventCallbacks rewardEventCallbacks)
    {
        if (initStarted)
            return Task.CompletedTask;

        // Set before the start, so a failed start is not tried again and later calls get a
        // completed task.
        initStarted = true;
        var start = new Task(StartAttribution);
        // Running the task here finishes StartAttribution before Init returns, and an exception
        // from it ends up in the task instead of in the caller.
        start.RunSynchronously();
        return start;
    }

    public void SetMaxTracking(bool enabled) => Logger.DebugLog(this, "14.5 Set max tracking");

    public int GetBannerSeenCount() => App.Preferences.GetInt(bannerKey);

    public int GetInterstitialSeenCount() => App.Preferences.GetInt(interstitialKey);

    public int GetRewardSeenCount() => App.Preferences.GetInt(rewardKey);

    /// <summary>
    /// The rates are per thousand views, hence the division: 1,000 banners, 100 interstitials and
    /// 10 rewards at the initial rates give (1,000 + 2,200 + 300) / 1000 = 3.5.
    /// </summary>
    public float GetRevenue() =>
        (bannerCPM * GetBannerSeenCount() + interstitialCpm * GetInterstitialSeenCount() + rewardCpm * GetRewardSeenCount()) / 1000;

    // This game tracks no conversions and has no ad-data server, so the rest of the integration answers neutrally.
    public int GetConversionValue() => 0;

    public bool IsTimespanValid() => false;

    public int CheckATTStatus() => 3;

    public void SeenBannerAd() { }

    public void SeenInterstitialAd() { }

    public void SeenRewardAd() { }

    public void GetCPM(string countryCode) { }

    public Task GetServerData() => Task.CompletedTask;

    static void OnAttributionChanged(AttributionService.Cost cost) =>
        GameServices.Current.Analytics.Record(
            AnalyticsChannel.Engagement,
            new AnalyticsEvent("adjustAttribution")
                .With("adjAttrCostAmount", cost.Amount)
                .With("adjAttrCostCurrency", cost.Currency)
                .With("adjAttrCostType", cost.Type));

    void StartAttribution()
    {
        Logger.DebugLog(this, "Starting Adjust.");
        var service = GameServices.Current.Attribution;
        service.Start(OnSessionAnswered, OnAttributionChanged);
        Logger.DebugLog(this, $"SDK Adid is: {service.DeviceId}.");
    }

    void OnSessionAnswered(bool succeeded, string deviceId)
    {
        if (succeeded)
            Logger.DebugLog(this, $"Adjust successfully created session with ID {deviceId}.");
        else
            Logger.DebugLogError(this, $"Adjust failed to create session with ID {deviceId}.");

        // The identifier is taken whenever there is one, even from a failed session; the check
        // keeps AdjustAdid from warning about an empty one.
        if (deviceId != "")
            AdjustAdid = deviceId;
    }
}
