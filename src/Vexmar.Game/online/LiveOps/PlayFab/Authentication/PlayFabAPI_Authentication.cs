/*
 * Logs the player in by installation, e-mail address or Apple identity, and registers addresses,
 * one login at a time. Guarded opens the pending result in loginCallback; once the backend
 * answers, OnLoginSuccess or OnLoginFailure hands the outcome to Conclude, which completes and
 * clears it. What was used is remembered before OnLoginSuccess picks the request that renews the
 * session, as that choice may depend on a token just stored. Installation and e-mail logins run
 * through PlayFabAPI.ErrorCheckCall, which enters Guarded afresh for each retry; Apple logins and
 * registrations are tried once.
 */
using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>Logging in. Every player starts with an account bound to the installation, and may add an e-mail address to it later.</summary>
public sealed partial class PlayFabAPI_Authentication
{
    const int FullNameAndEmail = 1 | 2;
    const int UserNameLength = 20;

    /// <summary>
    /// These answers depend on the account and not on the connection, so they end the retries at
    /// once.
    /// </summary>
    static readonly BackendErrorCode[] hopeless =
        [BackendErrorCode.AccountNotFound, BackendErrorCode.AccountBanned, BackendErrorCode.AccountDeleted];

    /// <summary>
    /// Not null only while a login is pending. Every path that starts one must end in Conclude, or
    /// later logins are turned away.
    /// </summary>
    AsyncResult<PlayFabLoginResult>? loginCallback;

    /// <summary>Empty before the first login. It outlasts a logout.</summary>
    public string PlayFabUserId => Backend.PlayerId;

    /// <summary>
    /// Tells that a login has happened at some time, not that a session is open now.
    /// </summary>
    public bool UserLoggedIn => PlayFabUserId != "";

    /// <summary>
    /// False for a player on the installation's own account, since LoginAnonymous sets the method
    /// back to None.
    /// </summary>
    public bool IsExplicitlySignedIn => SignInMethod != SignInMethod.None;

    static BackendClient Backend => BackendClient.Current;

    /// <summary>Logs in the way the player last chose. The logins that retry end with no result when they give up.</summary>
    /// <exception cref="InvalidOperationException">Another login is under way, or this one cannot be made here.</exception>
    public AsyncResult<PlayFabLoginResult?> Login() =>
        SignInMethod switch
        {
            SignInMethod.Facebook or SignInMethod.Google =>
                throw new InvalidOperationException($"Unable to login via the '{SignInMethod}', method hasn't be setup yet"),
            SignInMethod.Email => LoginAsRemembered(),
            _ => LoginAnonymous(),
        };

    /// <summary>
    /// No error is exempt from retrying here: after the first attempt and three retries the result
    /// is null. The method is reset only once the login has succeeded, so a failed one leaves the
    /// player's choice alone.
    /// </summary>
    public AsyncResult<PlayFabLoginResult?> LoginAnonymous(string? overrideIdentity = null) =>
        PlayFabAPI.ErrorCheckCall(() =>
            Guarded(() => LogIn(new LoginWithDevice(DeviceIdentity(overrideIdentity)), _ => SignInMethod = SignInMethod.None)));

    /// <summary>
    /// With skipRetryOnError the first failure comes back with its error. Without it, only the
    /// hopeless errors do, and others end as null once the retries are used up.
    /// </summary>
    public AsyncResult<PlayFabLoginResult?> LoginWithEmail(string email, string password, bool skipRetryOnError) =>
        PlayFabAPI.ErrorCheckCall(
            () => Guarded(() => LogIn(new LoginWithEmail(email, password), login => RememberEmail(email, password, login))),
            hopeless,
            skipRetryOnError);

    /// <param name="attemptLink">An identity that has no account yet is attached to the signed-in one.</param>
    public AsyncResult<PlayFabLoginResult> LoginWithApple(bool attemptLink) =>
        Guarded(() => PlayfabAppleAuth.Instance!.GetAppleCredentials(FullNameAndEmail).OnComplete(result =>
        {
            // An empty token fails this test yet counts as successful, since WasSuccessful looks
            // only for null; the next branch takes that case.
            if (result.Credential is { Length: > 0 } token)
            {
                // The first try asks for no new account, so that a failure can lead to linking the
                // identity to the signed-in account instead.
                LogInWithApple(System.Text.Encoding.UTF8.GetString(token), attemptLink, createAccount: false);
            }
            else if (result.WasSuccessful)
            {
                OnLoginFailure(
                    OwnError($"Unable to retrieve the IAppleIDCredential from the Authentication API. Received {result} instead"));
            }
            else
            {
                var report = $"Unable to retrieve the Apple Credentials from the Authentication API. ERROR: {result.GenerateErrorReport()}";
                Log.Error(report);
                OnLoginFailure(OwnError(report));
            }
        }));

    /// <summary>Registers an address: on the signed-in account, or on a new one when that already has another.</summary>
    public AsyncResult<PlayFabLoginResult> LinkEmailPassword(string email, string password)
    {
        // The lookup runs inside Guarded too, so no other login can start between it and the
        // registration.
        return Guarded(() => PlayFabAPI.User.GetAccountInfo().OnComplete(account =>
        {
            var registered = account.AccountInfo?.Email;
            // Must be tested before the address: a failed lookup has none either, and would pass
            // for an account that is free to take one.
            if (account.Error is { } error)
            {
                OnLoginFailure(error);
            }
            else if (string.IsNullOrEmpty(registered))
            {
                // The "N" format gives 32 hexadecimal digits without dashes, of which the first 20
                // become the user name.
                Register(new LinkEmail(email, password, Rng.NextGuid().ToString("N")[..UserNameLength]));
            }
            else if (registered == email)
            {
                OnLoginFailure(OwnError("The specified email is already registered with this account"), LoginDetails.AlreadyRegistered);
            }
            else
            {
                Log.Info("Anonymous account already registered with email (withheld), registering new PlayFab account");
                Register(new RegisterAccount(email, password));
            }
        }));

        void Register(IRequest<Login> request) =>
            Backend.Send(request).OnComplete(reply =>
            {
                if (reply.Succeeded)
                {
                    // Comes before OnLoginSuccess, because Renewal reads the token that this may
                    // store or remove.
                    RememberEmail(email, password, reply.Result);
                    // NewUser is reported as false even for a freshly registered account. The
                    // session is renewed with an e-mail login, as sending the registration again
                    // would not log in.
                    OnLoginSuccess(reply.Result with { NewlyCreated = false }, new LoginWithEmail(email, password));
                    return;
                }

                // Both errors mean that the address or the account is already in use, which
                // callers can tell from other failures by the details.
                var isTaken = reply.Error.Code is BackendErrorCode.AccountAlreadyLinked or BackendErrorCode.EmailAddressNotAvailable;
                OnLoginFailure(reply.Error, isTaken ? LoginDetails.AlreadyRegistered : LoginDetails.Fail);
            });
    }

    /// <summary>
    /// Needs no Guarded, as it opens no session. A failure is logged and gives false.
    /// </summary>
    public AsyncResult<bool> SendPasswordReset(string email) =>
        Backend.Send(new SendRecoveryMail(PlayFabAPI.TitleID, email), reply =>
        {
            if (!reply.Succeeded)
                Log.Error($"Error sending PlayFab account recovery email: {reply.Error.Message}");
            return reply.Succeeded;
        });

    /// <summary>
    /// Null, empty and white space all mean the signed-in player; before the first login the answer
    /// is still empty.
    /// </summary>
    internal string OrSignedIn(string? playerId) => string.IsNullOrWhiteSpace(playerId) ? PlayFabUserId : playerId;

    /// <summary>
    /// Failures found on this side share one code, so only the message tells them apart.
    /// </summary>
    static BackendError OwnError(string message) => new(BackendErrorCode.UnknownError, message);

    /// <summary>
    /// An override counts on desktops only, where it replaces the whole "Standalone-" identity;
    /// phones ignore it. Any other platform throws, which Guarded passes on to the caller.
    /// </summary>
    static string DeviceIdentity(string? overrideIdentity) =>
        App.Host.Device.Platform switch
        {
            PlatformKind.Linux or PlatformKind.Windows or PlatformKind.MacOS =>
                string.IsNullOrWhiteSpace(overrideIdentity) ? $"Standalone-{AnonymousDeviceID}" : overrideIdentity,
            PlatformKind.Android or PlatformKind.IOS => AnonymousDeviceID,
            var other => throw new InvalidOperationException($"Unsupported mobile platform: {other}"),
        };

    AsyncResult<PlayFabLoginResult> Guarded(Action start)
    {
        if (loginCallback is not null)
            throw new InvalidOperationException("A login call is already in progress");

        // The local copy is needed because start may finish the login at once, and Conclude would
        // then have set the field to null before the return.
        var login = loginCallback = new();
        try
        {
            start();
            return login;
        }
        catch
        {
            // Nothing will conclude a login that never started, so the slot is freed here for the
            // next one.
            loginCallback = null;
            throw;
        }
    }

    /// <summary>
    /// Given onRefused, any failure goes there instead of to OnLoginFailure, and it then has the
    /// duty of ending the login.
    /// </summary>
    void LogIn(IRequest<Login> request, Action<Login>? remember = null, Action? onRefused = null) =>
        Backend.Send(request).OnComplete(reply =>
        {
            if (reply.Succeeded)
            {
                remember?.Invoke(reply.Result);
                OnLoginSuccess(reply.Result, request);
            }
            else if (onRefused is not null)
            {
                onRefused();
            }
            else
            {
                OnLoginFailure(reply.Error);
            }
        });

    void LogInWithApple(string token, bool attemptLink, bool createAccount)
    {
        LogIn(new LoginWithApple(PlayFabAPI.TitleID, token, createAccount), _ => RememberApple(token), attemptLink ? Link : null);

        // Once linked, the identity is logged in again without a link step, so a second failure
        // ends the login instead of linking in a circle.
        void Link() =>
            Backend.Send(new LinkApple(token, ForceLink: true)).OnComplete(reply =>
            {
                if (reply.Succeeded)
                    LogInWithApple(token, attemptLink: false, createAccount: true);
                else
                    OnLoginFailure(reply.Error);
            });
    }

    /// <param name="login">The session.</param>
    /// <param name="signIn">What got it, as it would be sent again: after the remembering, which may have replaced it by a token.</param>
    void OnLoginSuccess(Login login, IRequest<Login> signIn)
    {
        IsSignInRefused = false;
        // Set before Conclude, so that the caller's handlers already run with the new renewal. It
        // is null after an Apple login.
        Backend.RenewSessionsWith(Renewal(signIn));
        Log.Info($"Login success pre callback for player {login.PlayerId}");
        Conclude(new() { NewUser = login.NewlyCreated });
        Log.Info("Login success post callback");
    }

    void OnLoginFailure(BackendError error, LoginDetails details = LoginDetails.Fail)
    {
        Log.Info($"Login failed {error.Code} : {error.Message} : {error.Details}");
        Conclude(new(error) { Details = details });
    }

    void Conclude(PlayFabLoginResult result)
    {
        try
        {
            loginCallback?.Complete(result);
        }
        finally
        {
            // Cleared even if a handler throws, but only after the handlers: a login started
            // inside one still meets the guard. ErrorCheckCall therefore waits for the next frame
            // before it retries.
            loginCallback = null;
        }
    }
}
