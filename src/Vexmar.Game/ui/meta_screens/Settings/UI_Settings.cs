/*
 * Runs the settings screen: it flips the stored settings, changes the language, handles the
 * account and opens the credits, privacy and login windows. The settings themselves live in
 * MasterManager and the sign-in state in the PlayFab classes; the widgets only mirror them.
 * OnPreEnable therefore reads everything afresh at each opening, and ShowSwitches and ShowAccount
 * repeat their part after a change. Show chooses which of the screen's pages is visible, and Back
 * depends on that choice.
 */
using Vantor;
using static Vexmar.Game.LocIDs;

namespace Vexmar.Game;

/// <summary>The player's switches, their language and account, and the way to report a problem.</summary>
public sealed partial class UI_Settings() : ScreenScript(new Panel(PanelID.Settings) { isModal = true }, Entrance.Pop)
{
    const string MenuMusic = "MUSIC_MainMenu";

    static ConsentService Consent => GameServices.Current.Consent;

    // Changes the stored setting first and then redraws from it, so the switch shows what was
    // really stored.
    public void ToggleHaptics()
    {
        MasterManager.ToggleHaptics();
        ShowSwitches();
    }

    public void ToggleSFX()
    {
        MasterManager.ToggleSound();
        ShowSwitches();
    }

    public void ToggleMusic()
    {
        MasterManager.ToggleMusic();
        ShowSwitches();

        // The switch only turns the volume down, so the track must be running for there to be something to turn up.
        if (!MasterManager.CanPlayMusic && !Engine.Audio.IsPlaying(MenuMusic))
            Engine.Audio.Play(MenuMusic);
    }

    // Steps to the next language in enum order and wraps round at the end. With values 1, 3 and 5,
    // a current 3 gives 5, and 5 gives 1. Duplicates in the table do no harm, because only a
    // strictly greater value is taken, but the table must not be empty, since offered[0] is read
    // on each call.
    public void ChangeLanguage()
    {
        var texts = LocManager.Instance;
        List<LocLanguages> offered = [.. LocLanguagesInfo.SystemLangToLocLang.Values.Order()];
        var next = offered.FirstOrDefault(language => language > texts.currentLanguage, offered[0]);
        texts.SetLanguage(next);
        texts.SaveLanguageSelection();
        Logger.DebugLog(this, $"Changed language to: {next}");
    }

    public void OpenCredits()
    {
        // Hides every page while the credits are up; ShowList, handed to the popup, brings the
        // list back.
        Show(null);
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.Credits, Credits, Credits_Body, ShowList), allowDuplicate: true);
    }

    /// <summary>With no policy published anywhere, the game says for itself what it keeps.</summary>
    public void OpenPrivacyPolicy()
    {
        if (GameServices.Current.PrivacyPolicyAddress is { } address)
            App.Host.OpenLink(address);
        else
            PopupManager.ShowOrEnqueuePopup(
                new PopupInfo(PopupIDs.Default, Privacy_Gdpr_Header, Privacy_Gdpr_Body) { popupImage = Icons.Shield });
    }

    // Only asks the question. SignOut is the action for Yes, and No has none, so declining leaves
    // the account as it is.
    public void LogOut()
    {
        var question = new PopupInfo(PopupIDs.YesNo, Settings_SignOut, SignOut_Confirmation, SignOut, null)
        {
            buttonTexts = [Confirm_Yes, Confirm_No],
        };
        PopupManager.ShowOrEnqueuePopup(question, allowDuplicate: true);

        static void SignOut()
        {
            PlayFabManager.Instance.Logout();
            PlayFabAPI_Authentication.ClearLoginData();
        }
    }

    public void RestartGame() => MasterManager.RestartGame();

    protected override void OnCreate()
    {
        Panel.OnAndroidBackButton = Back;
        // The sign-in state can change while the screen is open, so the account box follows the
        // event and not just OnPreEnable.
        PlayFabAPI_Authentication.OnSignInMethodChanged += ShowAccount;
    }

    // Closing the window already ends a game; starting over inside it is for testers, who show the button for themselves.
    protected override void OnStart() => restartButton.Hidden();

    // Undoes the subscription made in OnCreate; without this the event would go on calling a
    // destroyed screen.
    protected override void OnDestroy() => PlayFabAPI_Authentication.OnSignInMethodChanged -= ShowAccount;

    // Silences the menu scene for as long as the screen is up; OnPostDisable is the counterpart
    // that lets it check its audio again. The list is always the first page, even if the screen
    // was last left on the report form.
    protected override void OnPreEnable()
    {
        MenuDiorama.activeInstance?.DisableAudio();
        ShowSwitches();
        ShowAccount();
        ShowList();
        versionText.Text = $"v{App.Version} ({ABTestingManager.CurrentInterstitialControlGroup})";
        missingAnimalsButton.Shown(IsCooldownOver());
        // Without a motor the switch would change nothing that a player can feel; its saved setting stays as it was.
        hapticsLine.Shown(Haptics.DeviceHasMotor);
        privacySettingsButton.Shown(Consent.OffersPrivacyOptions);
    }

    protected override void OnPostDisable() => MenuDiorama.activeInstance?.CheckAudio();

    static void OpenLogin() => PanelManager.SwitchToScreen(PanelID.Settings, PanelID.Login);

    void OnPrivacySettingsClicked()
    {
        Logger.DebugLog(this, "Showing privacy options form.");
        Consent.ShowPrivacyOptions(failure =>
        {
            // This pattern matches only a failure that is not null, in spite of the var, so null
            // means success and goes to the else branch.
            if (failure is var (code, message))
                Logger.DebugLogError(this, $"Error showing privacy options form with error: [Error {code}] {message}");
            else
                Logger.DebugLog(this, "Consent has been gathered.");
        });
    }

    // The marks are shown for settings that are off, hence the negations. The switches are set
    // silently because their handlers are the toggle methods, which would flip the setting back
    // and call this method again.
    void ShowSwitches()
    {
        soundCheck.Shown(!MasterManager.CanPlayAudio);
        musicCheck.Shown(!MasterManager.CanPlayMusic);
        hapticsCheck.Shown(!MasterManager.CanPlayHaptics);
        soundSwitch.SetSilently(MasterManager.CanPlayAudio);
        musicSwitch.SetSilently(MasterManager.CanPlayMusic);
        hapticsSwitch.SetSilently(MasterManager.CanPlayHaptics);
    }

    void ShowAccount()
    {
        // A refused sign-in takes precedence: its panel hides both normal ones. The toggle below
        // is still set, so the right panel is ready once the refusal is over.
        signInRefused.Active = PlayFabAPI_Authentication.IsSignInRefused;
        accountState.Active = !signInRefused.Active;
        explicitSignInToggleing.SetActiveToggle(PlayFabAPI.Authentication.IsExplicitlySignedIn);
    }

    void ShowList() => Show(settingsNavContainer);

    // Activates the given page and turns the others off; null matches none of them and so hides
    // all three.
    void Show(Widget? container)
    {
        foreach (var each in (Widget[])[settingsNavContainer, missingAnimalsContainer, missingAnimalsSentContainer])
            each.Active = each == container;
    }

    // From the list this leaves the screen; from any other page it first returns to the list.
    void Back()
    {
        if (settingsNavContainer.Active)
            PanelManager.NavigateBack();
        else
            ShowList();
    }
}
