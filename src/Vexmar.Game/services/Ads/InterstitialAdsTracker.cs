/*
 * Works out from remote settings and a clock whether another interstitial may appear yet.
 * OnInterstitialDisplayedEvent records each one: it saves the time, raises the day's count and
 * starts a new cooldown. IsOnCooldown and DailyMaximumReached then answer from that state.
 */
using System.Globalization;

namespace Vexmar.Game;

/// <summary>Paces interstitials: a cooldown that lives in memory, and a count for the local day that is saved.</summary>
public sealed class InterstitialAdsTracker
{
    const string LastInterstitialKey = "LastInterstitial", InterstitialsShownTodayKey = "InterstitialsShownToday";

    const int DefaultPerDay = 10, SuspectlyFewPerDay = 2;
    const float DefaultCooldown = 90, LongestLikelyCooldown = 180;

    readonly DateTimeProvider _dateTimeProvider;
    DateTime? _nextInterstitial;

    /// <summary>
    /// A new tracker begins on cooldown, so with the default of 90 seconds the first interstitial
    /// has to wait a minute and a half.
    /// </summary>
    public InterstitialAdsTracker(DateTimeProvider? dateTimeProvider = null)
    {
        _dateTimeProvider = dateTimeProvider ?? new();
        RefreshDailyTracking();
        ResetInterstitialAdsCooldown();
    }

    /// <summary>
    /// Reading may also write: if the last interstitial was not today, the count is set to 0 before
    /// it is returned.
    /// </summary>
    public int InterstitialsShownToday
    {
        get
        {
            RefreshDailyTracking();
            return ExtendedPrefs.GetInt(InterstitialsShownTodayKey);
        }
        set
        {
            ExtendedPrefs.SetInt(InterstitialsShownTodayKey, value);
            Logger.DebugLog(this, $"{nameof(InterstitialsShownToday)} set to {value}.");
        }
    }

    public DateTime? NextInterstitial => _nextInterstitial;

    /// <summary>
    /// The cooldown is over at the very moment of NextInterstitial, and a null time would compare
    /// as false.
    /// </summary>
    public bool IsOnCooldown => _nextInterstitial > _dateTimeProvider.Now;

    public int DailyMaximum
    {
        get
        {
            // Read afresh each time, so a newly published limit applies at once. A value of 0
            // blocks every interstitial, as the count starts there.
            var maximum = AnalyticsManager.FirebaseConfigAccessor.GetInt(RemoteParameter.InterstitialAdsPerDay, DefaultPerDay);
            if (maximum <= SuspectlyFewPerDay)
                ReportSuspect(RemoteParameter.InterstitialAdsPerDay, maximum);
            return maximum;
        }
    }

    /// <summary>
    /// With the default of 10, the tenth interstitial of the day brings the count to 10 and the
    /// eleventh is refused.
    /// </summary>
    public bool DailyMaximumReached => InterstitialsShownToday >= DailyMaximum;

    public void RefreshDailyTracking()
    {
        // A missing time is treated like one from another day, so a fresh save starts at 0.
        if (GetLastInterstitial() is { } last && _dateTimeProvider.IsToday(last))
        {
            Logger.DebugLog(this, "Not resetting InterstitialsShownToday.");
            return;
        }

        Logger.DebugLog(this, "Resetting InterstitialsShownToday.");
        InterstitialsShownToday = 0;
    }

    public void ResetInterstitialAdsCooldown()
    {
        Logger.DebugLog(this, "Resetting cooldown.");
        var seconds = AnalyticsManager.FirebaseConfigAccessor.GetFloat(RemoteParameter.InterstitialAdsCooldown, DefaultCooldown);
        if (seconds > LongestLikelyCooldown)
            ReportSuspect(RemoteParameter.InterstitialAdsCooldown, seconds);
        _nextInterstitial = _dateTimeProvider.Now.AddSeconds(seconds);
        Logger.DebugLog(this, $"Next interstitial ad scheduled for: {_nextInterstitial}");
    }

    public DateTime? GetLastInterstitial() => SaveText.Time(ExtendedPrefs.GetString(LastInterstitialKey));

    public void SetLastInterstitial()
    {
        // The invariant culture keeps the saved text readable after the player changes regional
        // settings.
        var now = _dateTimeProvider.Now.ToString(CultureInfo.InvariantCulture);
        ExtendedPrefs.SetString(LastInterstitialKey, now);
        Logger.DebugLog(this, $"{nameof(LastInterstitialKey)} set to {now}.");
    }

    public void OnInterstitialDisplayedEvent()
    {
        Logger.DebugLog(this, "OnInterstitialDisplayedEvent invoked.");
        SetLastInterstitial();
        InterstitialsShownToday++;
        ResetInterstitialAdsCooldown();
    }

    /// <summary>Such a value is probably a slip of whoever published it, but it is still obeyed.</summary>
    internal void ReportSuspect(RemoteParameter parameter, object value) =>
        Logger.DebugLogWarning(this, $"Suspect value for {parameter} received: {value}", crashlyticsLog: true);
}
