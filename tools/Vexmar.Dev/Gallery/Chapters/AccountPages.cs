/*
 * Stages gallery pages for the settings, sign-in, cloud save and profile screens. Most pages go
 * through InSettings, which opens the settings panel and plays a short text script on it; the rest
 * call the game directly for states that taps alone do not give, such as a refused sign-in. Open
 * is the common entry, and the wait that ends a page lets the screen settle.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

sealed class AccountPages : IGalleryChapter
{
    /// <summary>
    /// Stops with the confirmation short of the password, "acorns-and" against "acorns-and-hay".
    /// The signed-in page types the missing "-hay" before Enter, while account-register presses
    /// Enter on the mismatch.
    /// </summary>
    const string Register = """
        tap Settings_SignIn
        tap SignIn_Register
        tap SignIn_EmailField
        type robin@example.org
        tap SignIn_PasswordField
        type acorns-and-hay
        tap SignIn_ConfirmPasswordField
        type acorns-and
        """;

    public IEnumerable<GalleryPage> Pages =>
    [
        InSettings("settings", "tap MusicSwitch"),
        InSettings("settings-signed-in", $"{Register}\ntype -hay\nkey Enter\nexpect Settings_SignInSuccess"),
        new("settings-sign-in-refused", player =>
        {
            // The method must be chosen before Login runs, and the panel is opened afterwards, so
            // the refusal is awaited on the settings screen.
            PlayFabAPI_Authentication.SignInMethod = SignInMethod.Email;
            PlayFabAPI.Authentication.Login();
            Open(player, PanelID.Settings);
            player.Expect(nameof(LocIDs.Settings_SignInRefused));
            player.Wait(1);
        }),
        new("save-failed", player =>
        {
            SaveWatch.Tell();
            player.Wait(1);
        }),
        InSettings("settings-credits", "tap Credits"),
        InSettings("settings-privacy", "tap Privacy_Policy"),
        InSettings("settings-report", "tap BugReport_Btn\ntap BugReport_InstructionField\ntype My boar went missing on the beach."),
        InSettings("account-sign-in", "tap Settings_SignIn"),
        InSettings("account-register", $"{Register}\nkey Enter"),
        InSettings("account-password", "tap Settings_SignIn\ntap SignIn_ForgotPassword"),
        new("account-cloud-save", player =>
        {
            CloudSaveChoice.Offer("{}");
            player.Wait(1);
        }),
        new("account-profile", player =>
        {
            Open(player, PanelID.UserProfile);
            player.Tap("RollName");
            player.Wait(1);
        }),
    ];

    /// <summary>
    /// The name serves both as the page's and as the script's. The closing wait is joined on a new
    /// line, so a script must not end in an unfinished command.
    /// </summary>
    static GalleryPage InSettings(string name, string script) =>
        new(name, player =>
        {
            Open(player, PanelID.Settings);
            new Script(name, $"{script}\nwait 1").Play(player);
        });

    /// <summary>
    /// Waits a second before clearing the panels, then enables the wanted one alone, so that
    /// nothing from the launch stays beneath it.
    /// </summary>
    static void Open(Player player, PanelID screen)
    {
        player.Wait(1);
        PanelManager.DisableAllPanelsInstant();
        PanelManager.EnablePanel(screen);
    }
}
