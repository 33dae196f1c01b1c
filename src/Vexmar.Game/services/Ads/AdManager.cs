/*
 * Decides whether an ad may appear and passes permitted requests to the ad service held by
 * GameServices.Current. ShowRewarded and ShowInterstitial consult the availability flags, the
 * latter after the pacing rules, and then go through Show, which takes the ad unit id from the
 * registered manager. The callbacks and placement of the latest rewarded request sit in static
 * fields, so only one request is remembered and a new one replaces it. The rating prompt and the
 * ad warning are marked in the saved preferences and do not come a second time.
 */
using Vantor;

namespace Vexmar.Game;

/// <summary>Where the game asks for ads: rewarded ones that pay, interstitials between rounds, and the battle's banner.</summary>
public sealed partial class AdManager : Manager.ManagerBase<AdManager>
{
    /// <summary>The campaign level indices at which the main menu asks for a rating, and warns that ads are coming.</summary>
    public const int rateMeLevel = 16, adWarningLevel = 19;

    /// <summary>
    /// These names are the keys of saved data. Changing one would forget what is stored under it,
    /// so a prompt already seen would come again.
    /// </summary>
    const string RateMeKey = "Has_Seen_Rate_Me", AdWarningKey = "Has_Seen_Ad_Warning", OfferwallCreditsKey = "Offerwall_Total_Credits";
    /// <summary>
    /// The first applies when the remote settings give no unlock level. A remote level above the
    /// second is logged as suspect.
    /// </summary>
    const int DefaultInterstitialLevel = 20, HighestLikelyInterstitialLevel = 50;

    public string maxSDKKey = "";
    public string maxAndroidInterstitialAdUnitID = "interstitial";
    public string maxAndroidRewardedAdUnitID = "rewarded";
    public string maxAndroidBannerUnitID = "banner";

    static Action? onRewardedSuccessful, onRewardedFailed;
    static string lastRewardedPlacementShown = "";
    static InterstitialAdsTracker interstitialAdsTracker = null!;
    static RateMe? rateMe;

    /// <summary>
    /// Clears the testing override whenever App.Starting is raised, so that it does not carry over
    /// into the next start.
    /// </summary>
    static AdManager() => App.Starting += () => ignoreAdStops = false;

    public enum AdSource
    {
        All,
        IronsourceRV,
        IronsourceInt,
    }

    public static bool RewardedAdAvailable { get; private set; }

    public static bool InterstitialAdAvailable { get; private set; }

    public static bool BannerAdMaxShowing { get; private set; }

    /// <summary>An interstitial or a rewarded ad is on the screen, over everything else.</summary>
    public static bool IsShowingAd { get; private set; }

    // Read from the store each time: start-up may yet replace it with a cloud backup.
    public static bool HasSeenRateMe => ExtendedPrefs.GetInt(RateMeKey) == 1;

    public static bool HasSeenAdWarning => ExtendedPrefs.GetInt(AdWarningKey) == 1;

    public static int TotalOfferwallCredits => ExtendedPrefs.GetInt(OfferwallCreditsKey);

    /// <summary>For testing: interstitials and the banner disregard their rules.</summary>
    public static bool ignoreAdStops { get; set; }

    public string maxInterstitialAdUnitID => maxAndroidInterstitialAdUnitID;

    public string maxRewardedAdUnitID => maxAndroidRewardedAdUnitID;

    public string maxBannerUnitID => maxAndroidBannerUnitID;

    /// <summary>
    /// Looked up at each use, so a replaced GameServices.Current takes effect with the next call.
    /// </summary>
    static IAdService Service => GameServices.Current.Ads;

    static FirebaseConfigAccessor Rules => AnalyticsManager.FirebaseConfigAccessor;

    /// <summary>
    /// An interstitial counts too, because ShowRewarded puts one in a rewarded ad's place. A button
    /// enabled by this may therefore lead to either kind.
    /// </summary>
    public static bool IsAnyRewardedAdAvailable() => RewardedAdAvailable || InterstitialAdAvailable;

    /// <summary>Shows a rewarded ad, or an interstitial in its place. The caller hears only of success, a frame after it.</summary>
    public static void ShowRewarded(string rewardedName, Action? onSuccessful, Action? onFailed = null)
    {
        (onRewardedSuccessful, onRewardedFailed, lastRewardedPlacementShown) = (onSuccessful, onFailed, rewardedName);
        // The request is stored before anything is shown, because the service may report inside
        // the Show call and the callbacks must be in place by then.
        if (RewardedAdAvailable)
        {
            Show(AdFormat.Rewarded, rewardedName);
            return;
        }

        Say("(MaxSDK Int) No rewarded ads are available triggering interstitial");
        // No placement is passed on here, so the service receives an empty one; the name remains
        // in lastRewardedPlacementShown.
        if (InterstitialAdAvailable)
            Show(AdFormat.Interstitial);
    }

    /// <summary>
    /// Asks the rules first and looks at availability last. A request refused by the rules leaves
    /// the pending reward callback alone, since no interstitial follows that could be mistaken for
    /// its substitute. The testing override skips the rules but not the availability check.
    /// </summary>
    public static void ShowInterstitial()
    {
        Say("ShowInterstitial called.");
        if (!ignoreAdStops && ReasonToSkipInterstitial() is { } reason)
        {
            Say(reason);
            return;
        }

        // Left standing, an abandoned request would take this for its substitute and be paid.
        onRewardedSuccessful = null;
        if (!InterstitialAdAvailable)
        {
            Say("Failed to show interstitial because InterstitialAdAvailable was false.");
            return;
        }

        Say("Calling to show interstitial ad.");
        Show(AdFormat.Interstitial);
    }

    public static void ToggleBanner(bool toggle)
    {
        Say($"Banner toggled {toggle}");
        if (toggle)
            Show(AdFormat.Banner);
        else
            Service.HideBanner();
        // Set after the call, so a report made by the service inside it still sees the previous
        // value. It holds what was last asked for, not a confirmation.
        BannerAdMaxShowing = toggle;
    }

    public static void ShowRateMe()
    {
        if (HasSeenRateMe)
            return;

        rateMe?.ShowRateMe();
        // Written without waiting for the player's answer, so declining also counts as having been
        // asked.
        ExtendedPrefs.SetInt(RateMeKey, 1);
    }

    public static void ShowAdWarning()
    {
        if (HasSeenAdWarning)
            return;

        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.AdWarning, LocIDs.Enjoying_The_Game, LocIDs.Popup_AdsEOR, [VexmarGame.Title]), allowDuplicate: true);
        // Set as soon as the popup is handed over, not when it is read. A second call while the
        // popup is still queued therefore adds no other, even though duplicates are allowed.
        ExtendedPrefs.SetInt(AdWarningKey, 1);
    }

    public static void OpenStorePage() => rateMe?.OpenAppStore();

    public static void ShowAdDebugger() => Service.ShowDebugger();

    /// <summary>
    /// Shows the kind of ad selected in the debug screen and bypasses the pacing rules. The
    /// interstitial is requested without a look at availability, the rewarded ad only when one is
    /// available, and the choice All does nothing.
    /// </summary>
    public static void DebugAdSwitch(string rewardedName)
    {
        if (UI_Debug.GetAdSource() == AdSource.IronsourceInt)
        {
            Say("(Ironsource Int) No rewarded ads are available triggering interstitial");
            Show(AdFormat.Interstitial);
        }
        else if (UI_Debug.GetAdSource() == AdSource.IronsourceRV && RewardedAdAvailable)
        {
            Log.Info("[AdManager](Ironsource RV) No AdMob ads are available triggering rewarded video");
            Show(AdFormat.Rewarded);
        }
    }

    /// <summary>There is no offerwall: the wish for one is only counted.</summary>
    public static void ShowOfferwall(string placementId)
    {
        Say($"(Offerwall) Attempting to show Offerwall with placement id: {placementId}");
        // An empty placement is left out altogether, so the event carries no blank parameter.
        AnalyticsManager.SendDDNAEvent(
            "offerwallOpened", placementId == "" ? [] : new Dictionary<string, object> { ["placementId"] = placementId });
    }

    /// <inheritdoc cref="ShowOfferwall"/>
    public static void GetOfferwallCredits() { }

    public static void SetGdprConsent(bool hasConsent)
    {
        Service.HasUserConsent = hasConsent;
        Say($"GDPR tracking consent was set to {hasConsent}.");
    }

    /// <summary>
    /// Returns the first rule that forbids an interstitial, worded for the log, or null when none
    /// does. The daily count comes last; reading it may reset the saved number, which the earlier
    /// exits avoid.
    /// </summary>
    static string? ReasonToSkipInterstitial()
    {
        if (!Rules.GetBool(RemoteParameter.InterstitialAdsOn, true))
            return "Skipping Showing Interstitials due to being turned off by remote settings";
        if (!ABTestingManager.InterstitialOn)
            return "Skipping Showing Interstitials due to being turned off via ABTesting";

        // The tracker field starts out null and must have been set before the rules are consulted.
        var (tracker, level) = (interstitialAdsTracker, MasterManager.LevelManager.CurrentCampaignLevelIndex);
        // With the default of 20, level index 19 is refused and 20 passes. A published value of 60
        // exceeds 50 and is reported, yet indices below 60 are still refused.
        var firstLevel = Rules.GetInt(RemoteParameter.InterstitialAdsLevelUnlock, DefaultInterstitialLevel);
        if (firstLevel > HighestLikelyInterstitialLevel)
            tracker.ReportSuspect(RemoteParameter.InterstitialAdsLevelUnlock, firstLevel);
        if (level < firstLevel)
            return string.Format(
                "Skipping Showing Interstitials due to campaign level of {0} not high enough [Level {1} required]", level, firstLevel);
        if (tracker.IsOnCooldown)
            return string.Format("Skipping Showing Interstitials due to a cooldown. Next interstitial at: {0}", tracker.NextInterstitial);
        return tracker.DailyMaximumReached
            ? string.Format(
                "Skipping Showing Interstitials due to the daily maximum of {0} having been reached. {1}: {2}",
                tracker.DailyMaximum,
                nameof(InterstitialAdsTracker.InterstitialsShownToday),
                tracker.InterstitialsShownToday)
            : null;
    }

    /// <summary>
    /// Does nothing while no manager is registered, because the unit ids belong to the instance.
    /// </summary>
    static void Show(AdFormat format, string placement = "")
    {
        if (Registered is { } manager)
            Service.Show(format, manager.UnitOf(format), placement);
    }

    static void Say(string line) => Logger.DebugLog(nameof(AdManager), line);

    /// <summary>
    /// Any format without an arm of its own gets the banner's unit, so a new format needs one here.
    /// </summary>
    string UnitOf(AdFormat format) =>
        format switch
        {
            AdFormat.Interstitial => maxInterstitialAdUnitID,
            AdFormat.Rewarded => maxRewardedAdUnitID,
            _ => maxBannerUnitID,
        };
}
