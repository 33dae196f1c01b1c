/*
 * Owns the remote configuration and reports on it. FirebaseInitRoutine creates the configuration
 * and runs its start-up as a routine on the host. ReportRemoteConfig then sends two events: one
 * with the typed defaults from the enum's attributes, the other with the texts in force. Called
 * before start-up succeeds, it reports only the region and the flag.
 */
using System.Globalization;

namespace Vexmar.Game;

/// <summary>Starts the remote configuration, and tells analytics which rules this run plays by.</summary>
public sealed class FirebaseInstaller(Component host)
{
    FirebaseRemoteConfig? config;

    public bool FirebaseInitialised => config is { Initialized: true };

    public IFirebaseRemoteConfig? FirebaseRemoteConfig => config;

    public IEnumerator FirebaseInitRoutine()
    {
        // The field is set before start-up ends, so FirebaseRemoteConfig can be non-null while
        // FirebaseInitialised is still false.
        config = new FirebaseRemoteConfig();
        yield return host.StartRoutine(config.StartUp());
    }

    public void ReportRemoteConfig()
    {
        var region = NativeSystemLocale.GetLocale();
        var defaults = new Dictionary<string, object> { ["region"] = region, ["firebaseInit"] = FirebaseInitialised };
        var inForce = new Dictionary<string, object> { ["region"] = region, ["firebaseInit"] = FirebaseInitialised.ToString() };
        // The empty list before initialisation also keeps config from being dereferenced while it
        // is null.
        foreach (var parameter in FirebaseInitialised ? Enum.GetValues<RemoteParameter>() : [])
        {
            if (config!.Find(parameter) is not { } text || Game.FirebaseRemoteConfig.DefaultOf(parameter) is not { } defaultValue)
            {
                Logger.DebugLogWarning(this, $"Failed to get value for {parameter}.");
                continue;
            }

            // Both events use camel case, so BannerAdsOn is sent as bannerAdsOn.
            var name = System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(parameter.ToString());
            if (defaultValue is float or int or bool or string)
                defaults[name] = defaultValue;
            else
                Logger.DebugLogWarning(this, Untyped(parameter, defaultValue));
            // A default of another type is left out of the first event only; its text still goes
            // into this one.
            inForce[name] = text;
            Logger.DebugLog(this, $"{name}: {text}");
        }

        AnalyticsManager.SendDDNAEvent("remoteSettings", defaults, useDefaultVals: false);
        if (AnalyticsManager.CanSendAnalytics)
            GameServices.Current.Analytics.Record(AnalyticsChannel.App, new("remote_settings", inForce));
        Logger.DebugLog(this, "Remote config reports sent.");
    }

    static string Untyped(RemoteParameter parameter, object defaultValue) =>
        string.Format(CultureInfo.InvariantCulture, "Failed to determine the type of {0} from its {1}.", parameter, defaultValue);
}
