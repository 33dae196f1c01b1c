/*
 * Brings the ad service up in stages, each of which needs the one before. Initialise starts the
 * StartUp routine, which waits for a first update and for consent, then reports the manager as
 * initialised. The rest goes on behind the game: the app's analytics ID is fetched, StartService
 * joins it to the engagement ID and starts the service, and OnMaxSDKInitialised asks for the first
 * ads. Waits are measured in real time, so a paused game does not hold them up.
 */
using Vantor.Ads;

namespace Vexmar.Game;

public sealed partial class AdManager
{
    /// <summary>Real seconds.</summary>
    const float PollInterval = 0.1f, EngagementPatience = 10;

    /// <summary>
    /// Set by OnUpdate and polled by StartUp; once true it stays so for this manager's life.
    /// </summary>
    bool updateCalled;

    /// <summary>
    /// A missing RateMe is logged but does not stop the ads from starting.
    /// </summary>
    public override void Initialise()
    {
        SetInstance();
        interstitialAdsTracker = new InterstitialAdsTracker();
        Say($"{nameof(HasSeenRateMe)} set to {HasSeenRateMe}.");
        rateMe = Object.Find<RateMe>();
        if (rateMe is null)
            Logger.DebugLogError(this, "You need to add a RateMe component to the same object as AdManager.");
        rateMe?.InitRateMe();
        StartRoutine(StartUp());
    }

    public override void Save() { }

    protected override void OnUpdate() => updateCalled = true;

    // A restart makes another manager, which must not inherit this one's ads.
    protected override void OnDestroy()
    {
        RewardedAdAvailable = InterstitialAdAvailable = BannerAdMaxShowing = false;
        (onRewardedSuccessful, onRewardedFailed, lastRewardedPlacementShown, rateMe) = (null, null, "", null);
    }

    IEnumerator StartUp()
    {
        Say("Waiting for Update to have been called.");
        while (!updateCalled)
            yield return Wait.RealSeconds(PollInterval);
        Say("Finished waiting for Update to have been called.");

        var mayRequest = GameServices.Current.Consent.CanRequestAds;
        Say($"CanRequestAds: {mayRequest}");
        Say($"skipCMP: {false}");
        if (!mayRequest)
        {
            var gathered = false;
            GatherConsent(() => gathered = true);
            Say("Awaiting CMP.");
            while (!gathered)
                yield return Wait.RealSeconds(PollInterval);
            Say("Finished awaiting CMP.");
        }

        // Comes before the ID is fetched and the service started, so whoever waits for this
        // manager does not also wait for the network.
        SetInitialised();
        // The ID may arrive after a restart has destroyed this manager; Alive then keeps the
        // routine from starting on it.
        AnalyticsManager.FetchFirebaseID(appId => this.Alive()?.StartRoutine(StartService(appId)));
    }

    /// <summary>
    /// Each path through the callbacks ends in done, errors included, because StartUp polls without
    /// a time limit: a path that skipped it would leave start-up waiting for good.
    /// </summary>
    void GatherConsent(Action done)
    {
        var consent = GameServices.Current.Consent;
        Say("Updating consent management.");
        Say("Checking the current consent information status.");
        consent.Update(OnConsentInfoUpdated);

        void OnConsentInfoUpdated(ConsentService.Failure? failure)
        {
            // The pattern matches only when failure is not null, so it tests for an error and
            // unpacks it in one go.
            if (failure is var (code, message))
            {
                Say($"Consent error received in {nameof(OnConsentInfoUpdated)}: [Error {code}] {message}");
                done();
                return;
            }

            Say("Checking if a form is available.");
            consent.ShowFormIfRequired(OnFormDismissed);
        }

        void OnFormDismissed(ConsentService.Failure? failure)
        {
            if (failure is var (code, message))
                Logger.DebugLogError(
                    this, $"Consent gathering error received during LoadAndShowConsentFormIfRequired: [Error {code}] {message}");
            else
                Say("Consent has been gathered.");
            done();
        }
    }

    IEnumerator StartService(string appId)
    {
        var (engagement, attribution) = (GameServices.Current.Analytics, GameServices.Current.Attribution);
        // Checks once a frame for at most ten real seconds, then carries on without the engagement
        // ID rather than go without ads.
        for (var deadline = GameTime.RealNow + EngagementPatience; !engagement.IsStarted && GameTime.RealNow < deadline;)
            yield return null;
        if (!engagement.IsStarted)
            Logger.DebugLogError(this, "Time expired before the DDNA instance could be setup, ID will not be accurate.");

        var firstPart = string.IsNullOrWhiteSpace(appId) ? "nofirebaseid" : appId;
        // Either half may be missing, and a fixed word then fills its place: "abc" and "42" give
        // "abc__42", while neither gives "nofirebaseid__nodeltaid".
        var userId = engagement.IsStarted ? $"{firstPart}__{engagement.UserId}" : firstPart + "__nodeltaid";
        Say($"Setting MaxAds to use Firebase ID {userId}");
        if (appId != "")
            attribution.SessionParameters["FirebaseID"] = appId;
        attribution.SessionParameters["DDNAID"] = engagement.UserId ?? "";
        Service.Start(Object, maxSDKKey, userId, OnMaxSDKInitialised);
    }

    /// <summary>
    /// Makes the first requests; from here on the event handlers keep interstitial and rewarded ads
    /// loaded. The banner is requested only once here, as no handler asks for it again.
    /// </summary>
    void OnMaxSDKInitialised()
    {
        Say("MAX SDK Initialized");
        AdIntegration.Instance.SetMaxTracking(true);
        AdIntegration.Instance.Init(
            AdIntegration.BannerEventCallbacks.LOADED,
            AdIntegration.InterstitialEventCallbacks.DISPLAYED,
            AdIntegration.RewardEventCallbacks.RECEIVED_REWARD);
        Say("Disabling the MaxSDK creative debugger.");
        LoadInterstitial();
        LoadRewardedAd();
        Service.Load(AdFormat.Banner, maxBannerUnitID);
    }
}
