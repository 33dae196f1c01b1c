using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The connection to the backend: logs in, keeps the server's clock and settings, and tries again while it is down.</summary>
public sealed partial class PlayFabManager : Component
{
    public const bool ProductionMode = true;

    const float Stopped = float.MinValue;

    static PlayFabManager? instance;

    /// <summary>For testers: when not blank, the identity to log in with instead of the player's own.</summary>
    public string PlayFabLoginOverride = "";

    /// <summary>Seconds between login attempts while disconnected.</summary>
    public float reconnectTestInterval = 300;

    /// <summary>Seconds between reads of the settings while connected.</summary>
    public float pollGeneralSettingsInterval = 300;

    float operationTimer = Stopped;
    AsyncResult<bool>? initOp;
    AsyncResult<bool>? loginOp;

    static PlayFabManager() => App.Starting += () =>
    {
        (IsConnected, HasServerTime, serverUTCStartTime, startTimeSeconds) = (false, false, DateTime.MinValue, 0);
        (GeneralSettings, hasSettings) = (new(), false);
        (OnPlayFabConnectionChanged, OnGeneralSettingsUpdated) = (null, null);
    };

    public delegate void ConnectionStateChangedDel(bool isConnected);

    public static event ConnectionStateChangedDel? OnPlayFabConnectionChanged;

    public static PlayFabManager Instance => instance = instance.Alive() ?? Scene.Add(nameof(PlayFabManager), new PlayFabManager());

    public static bool IsConnected { get; private set; }

    /// <summary>The first login is over, however it went.</summary>
    public bool Initialised { get; private set; }

    public LocalisedNameLibrary nameLibrary { get; private set; } = new();

    static BackendClient Backend => BackendClient.Current;

    /// <summary>The first login. A second caller joins the one under way.</summary>
    public AsyncResult<bool> Init(LocalisedNameLibrary names)
    {
        if (initOp is not null)
            return initOp;

        nameLibrary = names;
        Logger.DebugLog(this, $"<color=orange><b>PlayFab Title Id: {PlayFabAPI.TitleID}</b></color>");
        initOp = Login();
        return initOp.OnComplete(_ => (Initialised, initOp) = (true, null));
    }

    /// <summary>The account, its name, the server's time and its settings. A second caller joins the login under way.</summary>
    public AsyncResult<bool> Login()
    {
        if (loginOp is not null)
            return loginOp;

        var login = loginOp = new AsyncResult<bool>().OnComplete(_ => loginOp = null);
        if (IsConnected)
        {
            LogError("Unable to attempt a login, player is already logged in");
            return login.Complete(false);
        }

        // The event follows the flag rather than the result: a login that stumbles after the account is in is still a connection.
        login.OnComplete(_ =>
        {
            if (IsConnected)
                Announce();
        });
        operationTimer = Stopped;
        StartRoutine(LoginChain(login));
        return login;
    }

    public void Logout()
    {
        if (!IsConnected)
            return;

        Logger.DebugLog(this, "<b>Logging player out of Play Fab</b>");
        IsConnected = false;
        Announce();
    }

    protected override void OnCreate() => Scene.KeepAcrossLoads(Object);

    protected override void OnFixedStep()
    {
        if (!Initialised)
            return;

        operationTimer += GameTime.FixedStep;
        if (operationTimer < (IsConnected ? pollGeneralSettingsInterval : reconnectTestInterval))
            return;

        operationTimer = Stopped;
        if (IsConnected)
            StartRoutine(Poll());
        else
            Login();
    }

    static void LogError(string message) => Logger.DebugLogError(nameof(PlayFabManager), message);

    // One listener that throws must not keep the news from the others, or the login from completing.
    void Announce()
    {
        operationTimer = 0;
        foreach (var listener in Delegate.EnumerateInvocationList(OnPlayFabConnectionChanged))
            Log.Guard(listener.Invoke, IsConnected);
    }

    IEnumerator LoginChain(AsyncResult<bool> login)
    {
        (Func<AsyncResult<bool>> Start, string Failure)[] steps =
        [
            (LogInToAccount, "Failed to anonymously login to Play Fab"),
            (UpdateDisplayValues, "Failed to anonymously login to Play Fab"),
            (UpdateServerUTCTime, "Unable to update the server time for calculations"),
            (UpdateTitleGeneralSettings, "Unable to retrieve the General Settings for this title"),
        ];
        foreach (var (start, failure) in steps)
        {
            var step = start();
            yield return step;
            if (step.Result)
                continue;

            LogError(failure);
            login.Complete(false);
            yield break;
        }

        login.Complete(true);
    }

    /// <summary>Also makes up for what a login that stumbled halfway left undone.</summary>
    IEnumerator Poll()
    {
        if (PlayFabAPI.User.DisplayName == LocIDs.None)
            yield return UpdateDisplayValues();
        if (!HasServerTime)
            yield return UpdateServerUTCTime();

        var settings = UpdateTitleGeneralSettings();
        yield return settings;
        if (!settings.Result)
            LogError("Unable to retrieve the General Settings from Play Fab for use");
        if (IsConnected)
            operationTimer = 0;
    }
}
