/*
 * Turns the ad service's reports into availability flags, pauses, rewards and analytics. Reports
 * arrive through OnAdEvent, which is subscribed only while the manager is enabled, and go on to a
 * handler for their format. Interstitial and rewarded ads run in a loop: a load ends in Loaded or
 * a delayed retry, and a closed or failed showing asks for the next ad. A reward waits in
 * onRewardedSuccessful until a rewarded ad, or an interstitial shown in its place, pays it on the
 * next frame.
 */
using static Vexmar.Game.AdEvent.Kinds;

namespace Vexmar.Game;

public sealed partial class AdManager
{
    /// <summary>Seconds before a failed load is tried again.</summary>
    const float adLoadRetryTime = 10;

    /// <summary>
    /// The flag drops before the request goes out and rises again only on a Loaded report, so
    /// callers never count on an ad that is still loading.
    /// </summary>
    public void LoadInterstitial()
    {
        Say("LoadInterstitial called.");
        InterstitialAdAvailable = false;
        Service.Load(AdFormat.Interstitial, maxInterstitialAdUnitID);
    }

    public void LoadRewardedAd()
    {
        RewardedAdAvailable = false;
        Service.Load(AdFormat.Rewarded, maxRewardedAdUnitID);
    }

    protected override void OnEnable() => Service.Reported += OnAdEvent;

    /// <summary>
    /// Once unsubscribed, the manager would miss the report that the ad has closed, so the showing
    /// flag is cleared here.
    /// </summary>
    protected override void OnDisable()
    {
        Service.Reported -= OnAdEvent;
        IsShowingAd = false;
    }

    /// <summary>
    /// Sends the same payment to two services, attribution and app analytics, each with its own
    /// field names. Both state the currency as US dollars, so ad.Revenue must be in dollars.
    /// </summary>
    static void OnAdRevenuePaidEvent(AdEvent ad)
    {
        GameServices.Current.Attribution.Record(
            new AnalyticsEvent("adRevenue")
                .With("source", "applovin_max_sdk")
                .With("revenue", ad.Revenue)
                .With("currency", "USD")
                .With("network", ad.Network)
                .With("unit", ad.Unit)
                .With("placement", ad.Placement));
        GameServices.Current.Analytics.Record(
            AnalyticsChannel.App,
            new AnalyticsEvent("ad_impression")
                .With("ad_platform", "AppLovin")
                .With("ad_source", ad.Network)
                .With("ad_unit_name", ad.Unit)
                .With("ad_format", $"{ad.Format}")
                .With("value", ad.Revenue)
                .With("currency", "USD"));
    }

    /// <summary>
    /// Reads lastRewardedPlacementShown, so call it before that is blanked. The second argument is
    /// the ad unit for a true rewarded ad, and a fixed label for an interstitial that stood in for
    /// one.
    /// </summary>
    static void ReportWatched(string placementType, string adType)
    {
        Dictionary<string, object> parameters = new()
        {
            ["adCompletionStatus"] = "COMPLETED",
            ["adProvider"] = "Max",
            ["placementId"] = lastRewardedPlacementShown,
            ["placementType"] = placementType,
        };
        AnalyticsManager.SendDDNAEvent("rewardedAdWatched", parameters);
        AnalyticsManager.AddToRVsWatched(1);
        ReportSocially("AdImpression");
        AnalyticsManager.OnRewardedAdWatch(adType);
    }

    static void ReportSocially(string name) =>
        AnalyticsManager.LogFBAppEvent(
            name, parameters: new() { ["fb_level"] = MasterManager.LevelManager.CurrentCampaignLevelIndex, ["fb_ad_type"] = "RV" });

    void OnAdEvent(AdEvent ad)
    {
        // Revenue is tested before the format, so that banner payments are recorded too. Other
        // banner reports match no branch and are dropped.
        if (ad.Kind == RevenuePaid)
            OnAdRevenuePaidEvent(ad);
        else if (ad.Format == AdFormat.Interstitial)
            OnInterstitialEvent(ad);
        else if (ad.Format == AdFormat.Rewarded)
            OnRewardedEvent(ad);
    }

    void OnInterstitialEvent(AdEvent ad)
    {
        switch (ad.Kind)
        {
            case Loaded:
                Say($"MaxSDK OnInterstitialLoadedEvent returned {ad.Unit}");
                InterstitialAdAvailable = true;
                break;
            case LoadFailed:
                Say($"MaxSDK OnInterstitialFailedEvent returned error {ad.ErrorCode} with adID {ad.Unit}");
                InterstitialAdAvailable = false;
                // Each failure schedules one new attempt, so without a connection the loads go on
                // failing and retrying about every ten seconds until one succeeds.
                this.DelayedCallback(adLoadRetryTime, LoadInterstitial);
                break;
            case DisplayFailed:
                Say($"MaxSDK InterstitialFailedToDisplayEvent returned error {ad.ErrorCode} with adID {ad.Unit} ");
                IsShowingAd = false;
                LoadInterstitial();
                break;
            case Clicked:
                Say($"MaxSDK OnInterstitialClickedEvent returned adID {ad.Unit} ");
                break;
            case Displayed:
                IsShowingAd = true;
                OnInterstitialDisplayed(ad.Unit);
                break;
            case Hidden:
                ResumeGame();
                interstitialAdsTracker.ResetInterstitialAdsCooldown();
                Say($"MaxSDK OnInterstitialDismissedEvent returned adID {ad.Unit} ");
                LoadInterstitial();
                break;
        }
    }

    void OnRewardedEvent(AdEvent ad)
    {
        switch (ad.Kind)
        {
            case Loaded:
                Say($"MaxSDK OnRewardedAdLoadedEvent returned {ad.Unit}");
                RewardedAdAvailable = true;
                break;
            case LoadFailed:
                Say($"MaxSDK OnRewardedAdFailedEvent returned error {ad.ErrorCode} on {ad.Unit}");
                RewardedAdAvailable = false;
                this.DelayedCallback(adLoadRetryTime, LoadRewardedAd);
                break;
            case DisplayFailed:
                Say($"MaxSDK OnRewardedAdFailedToDisplayEvent returned error :{ad.ErrorCode} with {ad.Unit}");
                IsShowingAd = false;
                LoadRewardedAd();
                break;
            case Displayed:
                Say($"MaxSDK OnRewardedAdDisplayedEvent with {ad.Unit}");
                IsShowingAd = true;
                // Stops game time while the ad covers the game; ResumeGame starts it again on the
                // Hidden report.
                GameTime.Scale = 0;
                AnalyticsManager.SendFirebaseEvent("AdImpression");
                break;
            case Clicked:
                Say($"MaxSDK OnRewardedAdClickedEvent with {ad.Unit}");
                ReportSocially("AdClick");
                AnalyticsManager.SendFirebaseEvent("AdClick");
                break;
            case Rewarded:
                OnRewardReceived(ad.Unit);
                break;
            case Hidden:
                Say($"MaxSDK OnRewardedAdDismissedEvent with {ad.Unit}");
                ResumeGame();
                LoadRewardedAd();
                break;
        }
    }

    /// <summary>
    /// Without a waiting request it stops before the cooldown and the analytics, so a stray reward
    /// report neither pays nor counts. Otherwise it reports first and pays last, since paying
    /// clears the request.
    /// </summary>
    void OnRewardReceived(string unit)
    {
        Say($"MaxSDK OnRewardedAdReceivedRewardEvent with {unit}");
        if (onRewardedSuccessful is null)
        {
            Say("(MaxSDK RV) No reward action was specified for the rewarded ad.");
            return;
        }

        // Counts a watched rewarded ad as a break from interstitials too, unless the remote
        // setting turns that off; the setting defaults to on.
        if (Rules.GetBool(RemoteParameter.InterstitialAdsRefreshOnRW, true))
        {
            interstitialAdsTracker.ResetInterstitialAdsCooldown();
            Say("(MaxSDK RV) Resetting interstitial timer ");
        }

        ReportWatched("RV", unit);
        PayNextFrame();
    }

    void OnInterstitialDisplayed(string unit)
    {
        // Must be worked out before PayNextFrame, which clears the field: tested afterwards, each
        // substitute would look like an ordinary interstitial. A waiting reward is the only sign
        // that the ad stands in for a rewarded one.
        var isSubstitute = onRewardedSuccessful is not null;
        Say($"MaxSDK OnInterstitialDisplayedEvent returned adID {unit}. Interstitial used as a rewarded ad: {isSubstitute}");
        // A substitute pays as soon as it is displayed, as the interstitial handler acts on no
        // Rewarded report. Only an ordinary interstitial is passed to the tracker as displayed.
        if (isSubstitute)
            PayNextFrame();
        else
            interstitialAdsTracker.OnInterstitialDisplayedEvent();

        // With a blank placement the reward is still paid but not reported as watched. Blanking it
        // afterwards keeps a later substitute from being reported under this placement.
        if (isSubstitute && lastRewardedPlacementShown != "")
        {
            AnalyticsManager.SendFirebaseEvent("AdImpression");
            ReportWatched("Interstitial", "AdMobInterstitial");
            lastRewardedPlacementShown = "";
        }

        LoadInterstitial();
    }

    // The request is taken off the books now, so that nothing asked for within the frame can cancel it or be paid in its place.
    void PayNextFrame()
    {
        // The delegate itself is handed over, so clearing the field on the next line does not
        // cancel the payment.
        this.NextFrame(onRewardedSuccessful);
        onRewardedSuccessful = null;
    }

    /// <summary>
    /// Sets the speed to 1 whatever it was before the ad, so a slower or faster game does not get
    /// its old speed back. Sound returns a frame later than game time.
    /// </summary>
    void ResumeGame()
    {
        IsShowingAd = false;
        GameTime.Scale = 1;
        this.NextFrame(() => Audio.Muted = false);
    }
}
