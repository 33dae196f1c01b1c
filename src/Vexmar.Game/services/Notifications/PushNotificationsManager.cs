/*
 * Gets a device token, keeps it in ExtendedPrefs and sends it to the backend.
 * TryRegisterForPushNotifications runs Attempt, which requests a token only if none is stored,
 * registers it and records in RetryKey whether another try is due. OnConnectionChanged reads that
 * flag and starts a new attempt while it is set. Tokens that arrive through the push service's
 * event are only stored, and go to the backend with the next attempt.
 */
using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>Tells the backend where this device takes push messages, and tries again at each connection until it has.</summary>
public sealed class PushNotificationsManager : Component
{
    const string storedTokenKey = "StoredPushDeviceToken", RetryKey = "RetryPushRegistration";

    public static PushNotificationsManager? Instance { get => field.Alive(); private set; }

    public void TryRegisterForPushNotifications() => StartRoutine(Attempt());

    /// <summary>
    /// The token is reduced to lower-case characters without dashes before it is sent, so "4F-A0"
    /// becomes "4fa0".
    /// </summary>
    public AsyncResult<bool> RegisterForIOSNotifications(string token) => Register(token.Replace("-", "").ToLowerInvariant());

    public AsyncResult<bool> RegisterForAndroidNotifications(string token)
    {
        Log.Info("Registering droid device token ");
        return Register(token);
    }

    protected override void OnStart()
    {
        Instance = this;
        var push = GameServices.Current.Push;
        PlayFabManager.OnPlayFabConnectionChanged += OnConnectionChanged;
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
        // The handlers are removed from the same push object they were added to, held here in a
        // local, even if GameServices.Current has been replaced since. Left attached, they would
        // keep this component reachable and run after its destruction.
        WhenDestroyed(() =>
        {
            PlayFabManager.OnPlayFabConnectionChanged -= OnConnectionChanged;
            push.TokenReceived -= OnTokenReceived;
            push.MessageReceived -= OnMessageReceived;
        });

        // The first connection is usually made behind the splash, before this scene.
        if (PlayFabManager.IsConnected)
            OnConnectionChanged(isConnected: true);
    }

    static void StoreToken(string token)
    {
        ExtendedPrefs.SetString(storedTokenKey, token);
        ExtendedPrefs.Save();
    }

    IEnumerator Attempt()
    {
        if (ExtendedPrefs.GetString(storedTokenKey) == "")
        {
            var request = GameServices.Current.Push.RequestToken();
            // A failed or cancelled request also counts as completed, so success is checked before
            // Result is read, which would otherwise throw. Giving up here leaves RetryKey
            // unchanged.
            yield return Wait.Until(() => request.IsCompleted);
            if (!request.IsCompletedSuccessfully)
                yield break;
            StoreToken(request.Result);
        }

        var registered = RegisterForAndroidNotifications(ExtendedPrefs.GetString(storedTokenKey));
        yield return registered;
        // A refusal is remembered across runs: 1 makes the next connection change try again, and 0
        // stops that.
        ExtendedPrefs.SetInt(RetryKey, registered.Result ? 0 : 1);
        ExtendedPrefs.Save();
    }

    AsyncResult<bool> Register(string token) =>
        BackendClient.Current.Send(new RegisterPushToken(token), reply =>
        {
            Logger.DebugLog(
                this, reply.Succeeded ? "Push Registration Successful" : $"Push Registration Failed With Error: {reply.Error.Message}");
            return reply.Succeeded;
        });

    void OnConnectionChanged(bool isConnected)
    {
        Logger.DebugLog(this, PlayFabAPI.TitleID);
        if (isConnected)
            Logger.DebugLog(this, "login successful");
        if (ExtendedPrefs.GetInt(RetryKey) != 0)
            TryRegisterForPushNotifications();
    }

    void OnTokenReceived(string token)
    {
        Logger.DebugLog(this, "Received Registration Token: ");
        StoreToken(token);
    }

    void OnMessageReceived(PushService.Message message)
    {
        Logger.DebugLog(this, $"Received a new message from: {message.Sender}");
        if (message.Data.Count > 0)
            Logger.DebugLog(this, "Received a message with data:");
        foreach (var (key, value) in message.Data)
            Log.Info($"PlayFab data element: {key},{value}");
        if (message.HasNotification)
            Logger.DebugLog(this, "Received a notification:");
    }
}
