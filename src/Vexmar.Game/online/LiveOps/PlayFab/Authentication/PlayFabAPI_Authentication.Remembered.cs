using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Vexmar.Protocol;

namespace Vexmar.Game;

// What the next start logs in with. A password goes into the keyring or nowhere: without one, a token that can be revoked stands in.
public sealed partial class PlayFabAPI_Authentication
{
    public const string PreviousLoginMethodKey = "{7ED8A868-D868-468C-8E7A-BE9245590EF9}";
    public const string DeviceIdPostfix = "01";

    // Earlier versions kept the credentials among the preferences, under these keys.
    public const string LoginEmailKey = "{10DCA226-8F6C-4AE6-961F-ABDA67A96527}";
    public const string LoginPasswordKey = "{D35E606E-62D8-416B-979B-5E9BF4E24A2E}";
    public const string LoginTokenKey = "{11E481DA-EB83-4464-A087-AC2CDB8C87D5}";

    const string DeviceSecretKey = "device", RememberTokenKey = "remember-token";
    const int DeviceSecretLength = 64;

    static readonly Credential email = new("email", LoginEmailKey);
    static readonly Credential password = new("password", LoginPasswordKey);
    static readonly Credential appleToken = new("apple-token", LoginTokenKey);

    static PlayFabAPI_Authentication() => App.Starting += () => (OnSignInMethodChanged, IsSignInRefused) = (null, false);

    public static event Action? OnSignInMethodChanged;

    public static SignInMethod SignInMethod
    {
        get => (SignInMethod)App.Preferences.GetInt(PreviousLoginMethodKey);
        set
        {
            if (value == SignInMethod)
                return;

            App.Preferences.SetInt(PreviousLoginMethodKey, (int)value);
            OnSignInMethodChanged?.Invoke();
        }
    }

    /// <summary>The backend has turned down what was remembered, as after a password reset elsewhere. Only signing in helps.</summary>
    public static bool IsSignInRefused { get; private set; }

    /// <summary>Whoever knows it can log in as this installation, so it is random and is no part of the save.</summary>
    public static string AnonymousDeviceID
    {
        get
        {
            if (!Secrets.Has(DeviceSecretKey))
            {
                Secrets.SetString(DeviceSecretKey, RandomNumberGenerator.GetHexString(DeviceSecretLength));
                Secrets.Save();
            }

            return Secrets.GetString(DeviceSecretKey) + DeviceIdPostfix;
        }
    }

    static PreferenceStorage Secrets => GameServices.Current.Secrets;

    static IKeyring? Keyring => GameServices.Current.Keyring;

    static string? RememberToken => Secrets.Has(RememberTokenKey) ? Secrets.GetString(RememberTokenKey) : null;

    public static void ClearLoginData()
    {
        Backend.RenewSessionsWith(null);
        Forget(email, password, appleToken);
        ReplaceToken(null);
        IsSignInRefused = false;
        SignInMethod = SignInMethod.None;
        App.Preferences.Delete(PreviousLoginMethodKey);
        App.Preferences.Save();
    }

    // A refused password is not tried again at once: that would use up the tries that the player needs for the new one.
    AsyncResult<PlayFabLoginResult?> LoginAsRemembered()
    {
        BackendErrorCode[] refusals = [.. hopeless, BackendErrorCode.InvalidEmailOrPassword, BackendErrorCode.InvalidEmailAddress];
        return PlayFabAPI.ErrorCheckCall(() => Guarded(Attempt), refusals)
            .OnComplete(result => IsSignInRefused |= result?.Error is { } error && refusals.Contains(error.Code));

        void Attempt()
        {
            if (RememberToken is { } token)
            {
                LogIn(new LoginWithToken(token));
                return;
            }

            var (address, secret) = (ReadCredential(email), ReadCredential(password));
            LogIn(new LoginWithEmail(address, secret), login => RememberEmail(address, secret, login));
        }
    }

    // A session runs out long before what it was got with: the installation's secret never does, a remembered sign-in after a year.
    // An identity token from Apple lasts minutes, so that sign-in is not repeated unasked.
    static IRequest<Login>? Renewal(IRequest<Login> signIn) =>
        signIn switch
        {
            LoginWithDevice or LoginWithToken => signIn,
            Protocol.LoginWithApple => null,
            _ when RememberToken is { } token => new LoginWithToken(token),
            _ => signIn,
        };

    static void RememberEmail(string address, string secret, Login login)
    {
        var isInKeyring = TryStore(email, address) && TryStore(password, secret);
        if (!isInKeyring)
            Forget(email, password);
        ReplaceToken(isInKeyring ? null : login.RememberToken);
        SignInMethod = SignInMethod.Email;
        App.Preferences.Save();
    }

    static void RememberApple(string token)
    {
        TryStore(appleToken, token);
        SignInMethod = SignInMethod.Apple;
        App.Preferences.Save();
    }

    static void ReplaceToken(string? token)
    {
        if (RememberToken is { } old)
            Backend.Send(new RevokeToken(old));

        if (token is null)
            Secrets.Delete(RememberTokenKey);
        else
            Secrets.SetString(RememberTokenKey, token);
        Secrets.Save();
    }

    static string ReadCredential(Credential credential)
    {
        if (Keyring?.Read(credential.Name) is { } stored)
            return stored;

        var encoded = App.Preferences.GetString(credential.LegacyKey);
        var legacy = Base64.IsValid(encoded) ? Encoding.UTF8.GetString(Convert.FromBase64String(encoded)) : "";
        if (legacy != "" && TryStore(credential, legacy))
            App.Preferences.Save();
        return legacy;
    }

    static bool TryStore(Credential credential, string value)
    {
        if (Keyring?.TryWrite(credential.Name, value) is not true)
            return false;

        App.Preferences.Delete(credential.LegacyKey);
        return true;
    }

    static void Forget(params Credential[] credentials)
    {
        foreach (var credential in credentials)
        {
            Keyring?.Delete(credential.Name);
            App.Preferences.Delete(credential.LegacyKey);
        }
    }

    sealed record Credential(string Name, string LegacyKey);
}
