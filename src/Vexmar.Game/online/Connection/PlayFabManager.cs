namespace Vexmar.Game;

/// <summary>The connection to the backend: logs in, keeps the server's clock, and tries again while it is down.</summary>
public sealed partial class PlayFabManager : Component
{
    internal const string LoginFailedMessage = "Failed to anonymously login to Play Fab";

    const float Stopped = float.MinValue;

    static PlayFabManager? instance;
    static DateTime serverUTCStartTime;
    static double startTimeSeconds;

    /// <summary>Seconds between login attempts while disconnected.</summary>
    public float reconnectTestInterval = 300;

    float operationTimer = Stopped;
    AsyncResult<bool>? initOp;
    AsyncResult<bool>? loginOp;

    static PlayFabManager() => App.Starting += () =>
    {
        (IsConnected, serverUTCStartTime, startTimeSeconds) = (false, DateTime.MinValue, 0);
        OnPlayFabConnectionChanged = null;
    };

    public delegate void ConnectionStateChangedDel(bool isConnected);

    public static event ConnectionStateChangedDel? OnPlayFabConnectionChanged;

    public static PlayFabManager Instance => instance = instance.Alive() ?? Scene.Add(nameof(PlayFabManager), new PlayFabManager());

    public static bool IsConnected { get; private set; }

    /// <summary>The backend's UTC time at login plus the real time since. Before any login it counts up from the earliest date.</summary>
    public static DateTime ServerTime => serverUTCStartTime.AddSeconds(GameTime.RealNow - startTimeSeconds);

    /// <summary>The first login is over, however it went.</summary>
    public bool Initialised { get; private set; }

    public LocalisedNameLibrary? nameLibrary { get; private set; }

    static IBackend Backend => GameServices.Current.Backend;

    /// <summary>The first login. A second caller joins the one under way.</summary>
    public AsyncResult<bool> Init(LocalisedNameLibrary names)
    {
        nameLibrary = names;
        if (initOp is not null)
            return initOp;

        initOp = Login();
        return initOp.OnComplete(_ => (Initialised, initOp) = (true, null));
    }

    /// <summary>A second caller joins the login under way.</summary>
    public AsyncResult<bool> Login()
    {
        if (loginOp is not null)
            return loginOp;

        var login = loginOp = new AsyncResult<bool>().OnComplete(_ => loginOp = null);
        if (IsConnected)
            return Fail(login, "Unable to attempt a login, player is already logged in");

        // The event follows the flag rather than the result: a login that stumbles after the account is in is still a connection.
        login.OnComplete(_ =>
        {
            if (IsConnected)
                OnPlayFabConnectionChanged?.Invoke(true);
        });
        StartRoutine(LoginChain(login));
        return login;
    }

    public void Logout()
    {
        if (!IsConnected)
            return;

        Logger.DebugLog(this, "<b>Logging player out of Play Fab</b>");
        IsConnected = false;
        operationTimer = 0;
        OnPlayFabConnectionChanged?.Invoke(false);
    }

    protected override void OnCreate() => Scene.KeepAcrossLoads(Object);

    protected override void OnFixedStep()
    {
        if (!Initialised)
            return;

        operationTimer += GameTime.FixedStep;
        if (!IsConnected && operationTimer >= reconnectTestInterval)
            Login();
    }

    IEnumerator LoginChain(AsyncResult<bool> login)
    {
        operationTimer = Stopped;
        Logger.DebugLog(this, "Anonymously logging into PlayFab");
        var account = Backend.LogIn();
        yield return account;

        operationTimer = 0;
        IsConnected = account.Result.WasSuccessful;
        if (!IsConnected)
        {
            Logger.DebugLogError(this, $"PlayFab login failed: {account.Result.Error}");
            Fail(login, LoginFailedMessage);
            yield break;
        }

        var time = Checked("UpdateServerUTCTime", Backend.GetTime());
        yield return time;
        if (!time.Result.WasSuccessful)
        {
            Fail(login, "Unable to update the server time for calculations");
            yield break;
        }

        (serverUTCStartTime, startTimeSeconds) = (time.Result.UtcTime, GameTime.RealNow);
        login.Complete(true);
    }

    AsyncResult<bool> Fail(AsyncResult<bool> login, string message)
    {
        Logger.DebugLogError(this, message);
        return login.Complete(false);
    }
}
