/*
 * Plays through the account screens against a test server: registering, signing in and out,
 * choosing between two saves, network buttons and the player's profile. A test first prepares the
 * server or a second account, then boots, taps options by their text ID and fills in forms. It
 * then checks what is shown and, where it matters, what the server was asked or now holds.
 * Accounts and backups are set up before the boot to the settings, so that the game meets them as
 * they are.
 */
using Vexmar.Protocol;
using static Vexmar.Game.LocIDs;

namespace Vexmar.Game.Tests;

public sealed class AccountScreenTests : OnlineTest
{
    const string RealBackup = """{"PlayerName":"from the cloud"}""";

    /// <summary>
    /// Blanks around the address are ignored, but one at the end of the repeated password makes it
    /// a mismatch. "fives" has five characters and is too short, while six are enough. Email is
    /// taken, because OtherAccount has registered it.
    /// </summary>
    [Theory]
    [InlineData("new@example.org", "", "sixsix", SignIn_AllFieldsRequired)]
    [InlineData("example.org", "sixsix", "sixsix", SignIn_InvalidEmail)]
    [InlineData("new@example.org", "fives", "fives", SignIn_InvalidPassword)]
    [InlineData("new@example.org", "sixsix", "sixsix ", SignIn_PasswordMismatch)]
    [InlineData(Email, "sixsix", "sixsix", SignIn_AccountInUse)]
    [InlineData("  new@example.org ", "sixsix", "sixsix", Settings_SignInSuccess)]
    public void A_registration_says_what_is_wrong_with_it(string email, string password, string repeated, LocIDs outcome)
    {
        OtherAccount();
        BootToSettings();
        Tap(Settings_SignIn, SignIn_Register);
        FillIn(email, password, repeated);
        Tap(SignIn_Register);

        Assert.True(Shows(outcome));
        // Only two outcomes involve the server: an address in use, which the form cannot know by
        // itself, and success. The other faults must be caught before anything is sent.
        Assert.Equal(outcome is SignIn_AccountInUse or Settings_SignInSuccess, Server.Requests.Contains(nameof(LinkEmail)));
    }

    // One message each, on the form, and nothing asked of the server.
    [Theory]
    [InlineData("", "", SignIn_AllFieldsRequired)]
    [InlineData(Email, "   ", SignIn_AllFieldsRequired)]
    [InlineData("example.org", "sixsix", SignIn_InvalidEmail)]
    public void A_sign_in_that_cannot_succeed_says_why_once(string email, string password, LocIDs outcome)
    {
        OtherAccount();
        BootToSettings();
        Tap(Settings_SignIn);
        FillIn(email, password);
        Tap(SignIn_Login);

        Assert.True(Shows(outcome));
        Assert.Null(PopupManager.CurrentActivePopup);
        // A password of blanks alone counts as empty, so that case must stop at the form as well.
        Assert.DoesNotContain(nameof(LoginWithEmail), Server.Requests);
    }

    [Fact]
    public void Nothing_is_uploaded_between_signing_in_and_choosing_and_keeping_this_game_takes_on_the_account()
    {
        var account = OtherAccount();
        SetBackup(account, RealBackup);
        // Gives the account a rarity that can be recognised later, to show that the player takes
        // on the account's profile even while keeping the save on this device.
        TestServer.Ask(account, new UpdatePlayerData(new() { ["displayRarity"] = "Ultra" }, DataPermission.Public));
        BootToSettings();
        // Makes a backup due, so that each LookAway below is a real occasion for an upload and not
        // an idle one.
        DataBackupUtility.FlagBackup();
        Tap(Settings_SignIn);
        FillIn(Email, Password);

        Host.Strike(Key.Enter);
        LookAway();
        AwaitPopup(PopupIDs.CloudSave);
        LookAway();
        // The player has not chosen yet. An upload by now would have replaced the account's only
        // backup with the save from this device.
        Assert.Equal(RealBackup, BackupOf(account));

        Tap(SignIn_UseCacheData);
        LookAway();
        // Once the device's save is chosen the hold is lifted, and the same occasion now
        // overwrites the backup.
        Assert.NotEqual(RealBackup, BackupOf(account));
        Assert.Equal((true, PvpDisplayRarity.Ultra), (Shows(Settings_SignOut), PlayFabAPI.User.DisplayRarity));

        Tap(Settings_SignOut, Confirm_Yes);
        Assert.Equal((true, false), (Shows(Settings_SignIn), PlayFabManager.IsConnected));
    }

    [Fact]
    public void A_wrong_password_is_said_and_leaves_the_player_and_their_backups_as_they_were()
    {
        OtherAccount();
        BootToSettings();
        Tap(Settings_SignIn);
        FillIn(Email, "a guess");
        Tap(SignIn_Login);

        Assert.Contains(UIInput.Visible<Label>(), label => label.PlainText.Contains("Wrong e-mail address or password"));
        // Uploads are held while a sign-in is open. If a refused one left the hold in place, the
        // player's own backups would stop.
        Assert.Equal((false, false), (PlayFabAPI.Authentication.IsExplicitlySignedIn, DataBackupUtility.UploadsAreHeld));
    }

    [Fact]
    public void A_remembered_sign_in_that_is_refused_is_explained_and_can_be_made_again()
    {
        OtherAccount();
        Boot();
        Await(PlayFabAPI.Authentication.LoginWithEmail(Email, Password, skipRetryOnError: true));
        // The sign-in above left its token in the secrets. Revoking it on the server makes the
        // next boot present a token that is refused.
        TestServer.Ask(DeviceAccount, new RevokeToken(Services.Secrets.GetString("remember-token")));
        BootToSettings();
        ExpectError("Please sign in again");
        ExpectError("Failed to anonymously login");
        Assert.Equal((true, false), (Shows(Settings_SignInRefused), Shows(Settings_SignInSuccess)));
        // A refused token is tried once and not again, since repeating it cannot change the
        // answer.
        Assert.Single(Server.Requests, nameof(LoginWithToken));

        Tap(Settings_SignIn);
        FillIn(Email, Password);
        Tap(SignIn_Login);
        // The choice between saves may or may not come up here, so it is answered only if it is
        // open.
        if (PopupManager.IsPopupActive(PopupIDs.CloudSave))
            Tap(SignIn_UseCacheData);
        Assert.Equal((false, true, true), (Shows(Settings_SignInRefused), Shows(Settings_SignInSuccess), PlayFabManager.IsConnected));
    }

    [Fact]
    public void A_button_that_is_gone_before_the_connection_comes_leaves_no_loading_popup()
    {
        BootOffline();
        var button = new NetworkButtonHandler();
        Scene.Add(Widgets.Box().Having(button));
        // There is no connection yet, so the press has to wait for one, and the loading popup
        // stays up meanwhile.
        button.ProcessPress(() => Assert.Fail("It acted after its end."));
        Assert.True(PopupManager.IsPopupActive(PopupIDs.PassiveLoading));

        button.Object.Destroy();
        Host.Run(2);
        // The connection did come, so the waiting really ended: the popup is gone and the action,
        // which would fail the test, was not run.
        Assert.Equal((true, false), (PlayFabManager.IsConnected, PopupManager.IsBusy));
    }

    [Theory]
    [InlineData("1.0", true, null)]
    [InlineData("1.0", false, PopupIDs.FailedConnection)]
    [InlineData("99.0", true, PopupIDs.FailedMinimumVersion)]
    public void A_network_button_connects_first_and_acts_once_however_often_it_is_pressed(string minimum, bool isThere, PopupIDs? refusal)
    {
        // Gives the server a content folder of its own, so that each case can set the lowest
        // version it supports. That folder starts out without the arena names, so they are copied
        // in.
        Server.Content = Path.Combine(Host.DataFolder, "operator");
        var title = Directory.CreateDirectory(Path.Combine(Server.Content, "title")).FullName;
        File.WriteAllText(Path.Combine(title, "generalSettings.json"), $$"""{"supportedApplicationVersion":"{{minimum}}"}""");
        var arena = Directory.CreateDirectory(Path.Combine(Server.Content, "arena")).FullName;
        File.Copy(Path.Combine(Content.Folder, "backend", "arena", "names.tsv"), Path.Combine(arena, "names.tsv"));
        BootOffline();
        var actions = 0;
        var button = Theme.Button(new NetworkButtonHandler(), Theme.Heading("Go"), Tone.Go, () => actions++);
        Scene.Add(Widgets.RootCanvas("Stage", sortOrder: 0, button).Widget);

        // Set after the offline boot and before the press, so it decides how the connection made
        // by the button turns out.
        Server.Error = isThere ? null : TestServer.Unreachable;
        button.OnPointerClick();
        // The second press comes while the first is still waiting, and the two together must lead
        // to a single action.
        button.OnPointerClick();
        Assert.True(PopupManager.IsPopupActive(PopupIDs.PassiveLoading));
        Host.Run(3);

        Assert.Equal((refusal is null ? 1 : 0, refusal), (actions, PopupManager.CurrentActivePopup?.popupID));
        if (!isThere)
            ExpectFailedLogin();
    }

    [Theory]
    [InlineData(Confirm_Yes, true)]
    [InlineData(Confirm_No, false)]
    public void Leaving_a_changed_profile_asks_whether_to_keep_it(LocIDs answer, bool isKept)
    {
        BootToSettings();
        PanelManager.SwitchToScreen(PanelID.Settings, PanelID.UserProfile);
        Host.Run(1);
        var before = (PlayFabAPI.User.DisplayAvatar, PlayFabAPI.User.DisplayRarity);
        // Same avatar, different rarity: a change to half of the profile must already count as
        // one.
        var tile = Scene.FindAll<DisplayPicture>().First(each => (each.id, each.rarity) == (before.DisplayAvatar, PvpDisplayRarity.Ultra));
        Host.Click(tile);
        Host.Strike(Key.Escape);
        Tap(answer);
        Assert.False(PanelManager.IsPanelEnabled(PanelID.UserProfile));

        var chosen = (tile.id, tile.rarity);
        // A fresh boot makes the comparison rest on what was stored, not on what the panel last
        // showed.
        Boot();
        Assert.Equal(isKept ? chosen : before, (PlayFabAPI.User.DisplayAvatar, PlayFabAPI.User.DisplayRarity));
    }
}
