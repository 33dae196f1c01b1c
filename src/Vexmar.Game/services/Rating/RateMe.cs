/*
 * Prepares the id for the game's store link and offers a rating popup that opens it. InitRateMe
 * must come first: it makes the id ready at once, except on iOS, where the id comes from
 * appleGameID or from the lookup routine. ShowRateMe looks at initState and queues the popup only
 * when that is Ready. UseID sets the id and the state together, so Ready always comes with an id
 * assigned.
 */
using System.Text.Json;

namespace Vexmar.Game;

/// <summary>Asks for a rating, and knows the way to the game's store page.</summary>
public sealed class RateMe : Component
{
    const string appIDPrefsKey = "Rate_AppID";

    /// <summary>Real seconds between one failed lookup and the next.</summary>
    const float LookupPause = 30;

    /// <summary>How a platform whose store numbers its games finds ours.</summary>
    public URLType urlType;

    public string appleGameID = "";

    string appID = "";
    InitStates initState;

    public enum InitStates
    {
        Uninitialised,
        Initialising,
        Ready,
    }

    public enum URLType
    {
        Manual,
        AppleSearchAPI,
    }

    public static bool CompareVersionNum(string versionNum) => false;

    public void InitRateMe()
    {
        // A second call does nothing, so two lookups cannot run side by side and an id already
        // found is not overwritten.
        if (initState != InitStates.Uninitialised)
            return;

        var platform = App.Host.Device.Platform;
        Logger.DebugLog(this, $"Application platform: {platform}");
        (appID, initState) = (VexmarGame.Identifier, InitStates.Ready);
        if (platform != PlatformKind.IOS)
            return;

        if (urlType == URLType.Manual)
            UseID(appleGameID);
        else
            StartRoutine(LookUpID());
    }

    /// <summary>
    /// Returns true once the popup has been handed to PopupManager, which may still be holding it
    /// in a queue; false means that no popup was requested.
    /// </summary>
    public bool ShowRateMe()
    {
        Logger.DebugLog(this, $"{nameof(ShowRateMe)} called. {nameof(initState)}: {initState}");
        switch (initState)
        {
            case InitStates.Uninitialised:
                Logger.DebugLogError(this, "RateMe Panel Hasn't been Initialized, Call InitRateMe");
                return false;
            case InitStates.Initialising:
                Logger.DebugLogWarning(this, "RateMe Panel has not finished initializing!");
                return false;
            default:
                var request = new PopupInfo(PopupIDs.Rate, LocIDs.RateUs_Review, LocIDs.RateUs_Enjoying, OpenAppStore, null)
                {
                    subStrings = [VexmarGame.Title],
                    buttonTexts = [LocIDs.RateUs_Rate, LocIDs.RateUs_Later],
                };
                PopupManager.ShowOrEnqueuePopup(request, allowDuplicate: true);
                return true;
        }
    }

    public void OpenAppStore()
    {
        Logger.DebugLog(this, "OpenAppStore called.");
        // Links.Open looks only at the scheme of a market address and opens
        // GameServices.StoreAddress in its place, or shows a popup if none is set.
        Links.Open(new Uri($"market://details?id={appID}"));
    }

    static int? ReadTrackID(Task<string> answer, out string problem)
    {
        try
        {
            // This reason stands when the answer parses but holds no game; the catch below
            // replaces it when the lookup itself fails.
            problem = "the store knows no such game";
            // LookUpID waits for completion first, so this does not block. GetResult rethrows the
            // task's own exception, not an AggregateException, which lets the filter below
            // recognise it.
            var found = JsonSerializer.Deserialize<iTunesJSON.Rootobject>(answer.GetAwaiter().GetResult());
            return found?.results is [{ } first, ..] ? first.trackId : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or JsonException)
        {
            problem = failure.Message;
            return null;
        }
    }

    IEnumerator LookUpID()
    {
        // Takes back the Ready that InitRateMe has just set, so ShowRateMe refuses until an id is
        // known.
        initState = InitStates.Initialising;
        if (ExtendedPrefs.GetString(appIDPrefsKey) is not "" and var known)
            UseID(known);

        // A stored id has already made the state Ready and skips the loop. With no StoreLookup the
        // loop is not entered either, and the state stays Initialising.
        while (initState != InitStates.Ready && GameServices.Current.StoreLookup is { } ask)
        {
            var answer = ask($"bundleId={VexmarGame.Identifier}");
            yield return Wait.Until(() => answer.IsCompleted);
            if (ReadTrackID(answer, out var problem) is { } id)
            {
                Logger.DebugLog(this, $"APPid = {id}");
                UseID($"{id}");
                ExtendedPrefs.SetString(appIDPrefsKey, appID);
                yield break;
            }

            Logger.DebugLogError(this, $"Failed to pull the Apple ID for Rate Me Popup! Reason: {problem}");
            yield return Wait.RealSeconds(LookupPause);
        }
    }

    void UseID(string id)
    {
        (appID, initState) = (id, InitStates.Ready);
        Logger.DebugLog(this, $"appID set to {id}.");
    }
}
