/*
 * Follows the player's login through its life: signing in, being remembered at the next start,
 * renewal after the session has expired, signing out, and linking an address to the installation's
 * own account. Each test registers accounts on the test server where it needs them, boots the
 * game, and judges by the player id and by the names of the requests the server received. That
 * list grows from the start of the test, so some tests clear it just before the step they look at.
 * The keyring is an in-memory one that can be told to refuse writes, which makes the game remember
 * a token instead of the password.
 */
using System.Text;
using Vexmar.Protocol;
using static Vexmar.Game.PlayFabAPI_Authentication;

namespace Vexmar.Game.Tests;

public sealed class SignInTests : OnlineTest
{
    /// <summary>
    /// Shared by the starts within a test, as a system keyring outlives the game.
    /// </summary>
    readonly MemoryKeyring keyring = new();

    static PlayFabAPI_Authentication Authentication => PlayFabAPI.Authentication;

    /// <summary>
    /// With a working keyring the password is kept there and the login by e-mail is repeated. If
    /// the keyring refuses, a token is used and the password is kept nowhere.
    /// </summary>
    [Theory]
    [InlineData(true, nameof(LoginWithEmail))]
    [InlineData(false, nameof(LoginWithToken))]
    public void A_sign_in_is_repeated_at_the_next_start_with_the_password_nowhere_but_in_the_keyring(bool hasKeyring, string request)
    {
        var account = OtherAccount().Login!.PlayerId;
        Services = new() { Keyring = keyring };
        keyring.Works = hasKeyring;
        Boot();
        Assert.True(Await(Authentication.LoginWithEmail(Email, Password, skipRetryOnError: true))!.Successful);

        // Drops the first sign-in from the list, which would otherwise satisfy the check for a
        // login by e-mail.
        Server.Requests.Clear();
        Boot();
        Assert.Equal(account, Authentication.PlayFabUserId);
        Assert.Contains(request, Server.Requests);
        Assert.Equal(hasKeyring, keyring.Entries.ContainsValue(Password));
        Assert.DoesNotContain(Logged, line => line.Message.Contains(Password) || line.Message.Contains(Email));
    }

    /// <summary>
    /// The renewal takes the same way as the login at the next start would: by device if the player
    /// never signed in, by e-mail if the keyring has the password, and otherwise by token.
    /// </summary>
    [Theory]
    [InlineData(false, false, nameof(LoginWithDevice))]
    [InlineData(true, true, nameof(LoginWithEmail))]
    [InlineData(true, false, nameof(LoginWithToken))]
    public void A_player_back_after_a_month_is_signed_in_again_unasked_and_what_was_refused_goes_through(
        bool signsIn, bool hasKeyring, string renewal)
    {
        OtherAccount();
        Services = new() { Keyring = keyring };
        keyring.Works = hasKeyring;
        Boot();
        if (signsIn)
            Await(Authentication.LoginWithEmail(Email, Password, skipRetryOnError: true));
        var player = Authentication.PlayFabUserId;

        // The session lasts thirty days on the server.
        Host.Clock.Advance(TimeSpan.FromDays(40));
        Server.Requests.Clear();
        const string key = PlayFabPlayerEntityObjectNames.LeaderboardMarker;
        // The write goes out with the expired session and is refused. The game then logs in again
        // and repeats it, so that the caller sees nothing but success.
        Assert.True(Await(PlayFabManager.SetPlayerData(key, "7", DataPermission.Public)).WasSuccessful);

        string[] traffic = [nameof(UpdatePlayerData), renewal];
        // Expects the write, one login and the write again, in this order. Other requests are
        // filtered out, as they do not matter here.
        Assert.Equal([.. traffic, nameof(UpdatePlayerData)], Server.Requests.Where(traffic.Contains));
        Assert.Equal("7", Await(PlayFabManager.GetPlayerData([key])).Objects[key].Value);
        Assert.Equal((true, player), (PlayFabManager.IsConnected, Authentication.PlayFabUserId));
        Assert.False(PopupManager.IsPopupActive(PopupIDs.FailedConnection));
    }

    [Fact]
    public void A_remembered_sign_in_that_was_ended_meanwhile_is_tried_once_and_leaves_the_game_offline()
    {
        OtherAccount();
        Services = new() { Keyring = keyring };
        keyring.Works = false;
        Boot();
        Await(Authentication.LoginWithEmail(Email, Password, skipRetryOnError: true));
        // Ends the token over a separate connection, so the game still holds it and believes it to
        // be good.
        TestServer.Ask(new BackendConnection(Server), new RevokeToken(Services.Secrets.GetString("remember-token")));

        Host.Clock.Advance(TimeSpan.FromDays(40));
        Server.Requests.Clear();
        // ToList starts both writes before either is awaited. Without it the second would start
        // only after the first had failed, and the test would not show that they share one login.
        var writes = Enumerable.Range(0, 2).Select(_ => PlayFabManager.SetPlayerData(PlayFabPlayerEntityObjectNames.LeaderboardMarker, "7", DataPermission.Public)).ToList();

        Assert.All(writes, write => Assert.False(Await(write).WasSuccessful));
        // Exactly one login for two refused writes: the failure must not set off a further
        // attempt.
        Assert.Single(Server.Requests, nameof(LoginWithToken));
        Assert.False(PlayFabManager.IsConnected);
    }

    [Fact]
    public void Signing_out_revokes_the_token_and_returns_to_the_installations_account()
    {
        OtherAccount();
        Boot();
        var own = Authentication.PlayFabUserId;
        Await(Authentication.LoginWithEmail(Email, Password, skipRetryOnError: true));
        // Has to be read before the sign-out, to try the same token afterwards.
        var token = Services.Secrets.GetString("remember-token");
        // Shows that the token works up to this point. Otherwise the exception at the end could
        // have another cause than the sign-out.
        Server.Connect(new LoginWithToken(token));

        ClearLoginData();
        Boot();
        Assert.Equal((own, false), (Authentication.PlayFabUserId, Authentication.IsExplicitlySignedIn));
        Assert.Throws<InvalidOperationException>(() => Server.Connect(new LoginWithToken(token)));
    }

    /// <summary>
    /// The old preferences hold the address and password in Base64. The first start uses and
    /// removes them, so the second can succeed only with what the first put elsewhere: in the
    /// keyring or, without one, as a token.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Credentials_of_an_earlier_version_sign_in_and_then_leave_the_preferences(bool hasKeyring)
    {
        var account = OtherAccount().Login!.PlayerId;
        Services = new() { Keyring = hasKeyring ? keyring : null };
        App.Preferences.SetString(LoginEmailKey, Convert.ToBase64String(Encoding.UTF8.GetBytes(Email)));
        App.Preferences.SetString(LoginPasswordKey, Convert.ToBase64String(Encoding.UTF8.GetBytes(Password)));
        PlayFabAPI_Authentication.SignInMethod = SignInMethod.Email;

        Boot();
        Assert.False(App.Preferences.Has(LoginEmailKey) || App.Preferences.Has(LoginPasswordKey));
        Boot();
        Assert.Equal(account, Authentication.PlayFabUserId);
    }

    [Fact]
    public void An_address_goes_on_this_account_once_and_a_second_address_makes_a_new_account()
    {
        OtherAccount();
        Boot();
        var own = Authentication.PlayFabUserId;

        // Each result is paired with the player id after the attempt. An address taken by someone
        // else and a password that is too short both fail, and leave the player on the same
        // account.
        Assert.Equal((LoginDetails.AlreadyRegistered, own), Register(Email, Password));
        Assert.Equal((LoginDetails.Fail, own), Register("mine@example.org", "tiny"));
        Assert.False(Authentication.IsExplicitlySignedIn);
        // Linking keeps the player id, so the progress of the installation's account stays with
        // the player.
        Assert.Equal((LoginDetails.Success, own), Register("mine@example.org", Password));
        Assert.Equal((LoginDetails.AlreadyRegistered, own), Register("mine@example.org", Password));
        // This account already has an address, so a second one succeeds by moving to a new account
        // with another id.
        Assert.Equal(LoginDetails.Success, Register("second@example.org", Password).Details);
        Assert.NotEqual(own, Authentication.PlayFabUserId);
        Assert.DoesNotContain(Logged, line => line.Message.Contains("@example.org"));

        (LoginDetails Details, string Player) Register(string email, string password) =>
            (Await(Authentication.LinkEmailPassword(email, password)).Details, Authentication.PlayFabUserId);
    }

    [Fact]
    public void One_login_runs_at_a_time_and_an_unknown_address_is_not_tried_again()
    {
        Boot();

        // Our own server answers an unknown address as a wrong password, so as not to tell which addresses have accounts.
        Server.Error = new(BackendErrorCode.AccountNotFound, "No account has that e-mail address.");
        // Set after the boot and only for logins by e-mail, so the installation's own login has
        // gone through undisturbed.
        Server.OnlyFor = nameof(LoginWithEmail);
        // Deliberately not awaited: it must still be running when the next line tries a second
        // login, which is refused with an exception.
        var first = Authentication.LoginWithEmail(Email, Password, skipRetryOnError: false);
        Assert.Throws<InvalidOperationException>(() => Authentication.LoginAnonymous());

        Assert.Equal(BackendErrorCode.AccountNotFound, Await(first)!.Error?.Code);
        // One request, although retries were allowed: trying again cannot help when the account
        // does not exist.
        Assert.Single(Server.Requests, nameof(LoginWithEmail));
    }

    [Fact]
    public void Apple_sign_in_fails_on_a_desktop_and_leaves_the_way_free_for_another()
    {
        Boot();
        Assert.Equal(BackendErrorCode.UnknownError, Await(Authentication.LoginWithApple(attemptLink: true)).Error?.Code);
        ExpectError("Authentication API. ERROR: Unknown");
        // Only one login may run at a time, so this one would throw if the failed attempt had not
        // been closed.
        Assert.True(Await(Authentication.Login())!.Successful);
    }

    /// <summary>
    /// Works governs writing only: reading and deleting go on as usual, so entries written earlier
    /// remain available.
    /// </summary>
    sealed class MemoryKeyring : IKeyring
    {
        public Dictionary<string, string> Entries { get; } = [];

        public bool Works { get; set; } = true;

        public string? Read(string name) => Entries.GetValueOrDefault(name);

        /// <summary>
        /// The result tells the caller whether the secret was stored. On false it has to remember
        /// the sign-in in another way.
        /// </summary>
        public bool TryWrite(string name, string secret)
        {
            if (Works)
                Entries[name] = secret;
            return Works;
        }

        public void Delete(string name) => Entries.Remove(name);
    }
}
