/*
 * Builds the widgets of the settings screen: the list of options, the problem report form and the
 * note shown after sending. Layout creates all three side by side and stores them in fields, and
 * Show in the same class later makes one of them active. The other fields are handles to the parts
 * that change while the screen is open, and they are null until Layout has run. Which account
 * panel, marks and rows are visible is not decided here but each time the screen is enabled.
 */
using Vantor;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.LocIDs;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_Settings
{
    /// <summary>
    /// A row is a little taller than a small button, which leaves room for the row's padding.
    /// </summary>
    const float RowHeight = 136, SmallButtonHeight = 120;

    /// <summary>
    /// The three pages of the screen; Show activates at most one of them.
    /// </summary>
    Widget settingsNavContainer = null!, missingAnimalsContainer = null!, missingAnimalsSentContainer = null!;
    /// <summary>
    /// Alternatives within the account box: ShowAccount makes exactly one of the two active.
    /// </summary>
    Widget accountState = null!, signInRefused = null!;
    /// <summary>
    /// In spite of their names, these marks appear when a setting is off.
    /// </summary>
    Image soundCheck = null!, musicCheck = null!, hapticsCheck = null!;
    Toggle soundSwitch = null!, musicSwitch = null!, hapticsSwitch = null!;
    /// <summary>
    /// The whole row is kept, not just its switch, so that it can disappear on a device without a
    /// motor.
    /// </summary>
    Image hapticsLine = null!;
    Button privacySettingsButton = null!, missingAnimalsButton = null!, missingAnimalsSendButton = null!, restartButton = null!;
    Label versionText = null!;
    TextField missingAnimalsSubjectInputField = null!;
    UILocLabelBase errorReportSendingText = null!, reportError = null!, sentText = null!;
    /// <summary>
    /// Pairs true with the signed-in panel and false with the signed-out one; ShowAccount picks
    /// between them.
    /// </summary>
    BoolToggleMapping[] explicitSignInToggleing = [];

    protected override IWidget Behind() => Dimmer();

    protected override IWidget Layout() =>
        Box(
            settingsNavContainer = Options().Widget,
            missingAnimalsContainer = ReportForm().Widget,
            missingAnimalsSentContainer = SentNote().Widget);

    /// <summary>
    /// The name takes all the width that the icon and the control leave over, which lines the
    /// controls up at the right edge of each row.
    /// </summary>
    static Image Line(Image icon, LocIDs name, IWidget control) =>
        ListRow(icon, Heading(name).FontSize(50).LeftAligned().OneLine().Grow(), control).Height(RowHeight).Padding(30, 10, 26, 22);

    static Image Symbol(Sprite icon) => Icon(icon, 84);

    /// <summary>
    /// Each call makes a new mark, because every icon needs one of its own to show or hide.
    /// </summary>
    static Image OffMark() => Picture(Tone.Danger.Disc, Icon(Icons.Close, 28)).Size(50).At(Anchor.BottomRight, 14, -8).Floating().PopsIn();

    /// <summary>
    /// Generic so that a caller can pass in a special button, such as the NetworkButtonHandler in
    /// Account, and still get the common look. The widget is named after the text's enum member, so
    /// the sign-in and sign-out buttons, which are each built twice, share their names.
    /// </summary>
    static T Small<T>(T button, LocIDs text, Tone tone, Action action)
        where T : Button =>
        Button(button, Body(text).OneLine(), tone, action).Height(SmallButtonHeight).Named($"{text}");

    static Button Small(LocIDs text, Action action) => Small(new Button(), text, Tone.Neutral, action);

    /// <summary>
    /// The switches ignore the value they are given: each one calls a toggle method that changes
    /// the stored setting and then redraws the switches from it. The close button leaves the
    /// screen, whereas the one in ReportForm only returns to this list.
    /// </summary>
    Image Options() =>
        DialogFrame(Title(Settings), PanelManager.NavigateBack,
            Column(
                Line(Symbol(Icons.Sound).With(soundCheck = OffMark()), LocIDs.Audio,
                    soundSwitch = Switch(_ => ToggleSFX()).Named("SoundSwitch")),
                Line(Symbol(Icons.Music).With(musicCheck = OffMark()), Music,
                    musicSwitch = Switch(_ => ToggleMusic()).Named("MusicSwitch")),
                hapticsLine = Line(Symbol(Icons.Vibration).With(hapticsCheck = OffMark()), LocIDs.Haptics,
                    hapticsSwitch = Switch(_ => ToggleHaptics()).Named("HapticsSwitch")),
                Line(Symbol(Icons.Language), Language, Small(Current_Language_Name, ChangeLanguage).Size(340, 104))).Gap(12).FillWidth(),
            Account(),
            Column(
                Row(Small(Credits, OpenCredits).Grow(), Small(Privacy_Policy, OpenPrivacyPolicy).Grow()).Gap(16).FillWidth(),
                privacySettingsButton = Small(Privacy_Gdpr_Header, OnPrivacySettingsClicked).FillWidth(),
                missingAnimalsButton = Small(BugReport_Btn, ClickedMissingAnimalsButton).FillWidth(),
                restartButton = Small(Settings_Restart, RestartGame).FillWidth()).Gap(14).FillWidth(),
            versionText = Note().Margin(bottom: -18)).PopsIn(from: 0.9f);

    /// <summary>
    /// Builds three panels for the account: signed out, signed in, and sign-in refused. The first
    /// two share accountState, so the refused panel can replace both of them at once, whichever was
    /// showing.
    /// </summary>
    Image Account()
    {
        // An outdated game must still be able to bring its progress to safety.
        var signIn = new NetworkButtonHandler { checkAgainstMinimumVersion = false };
        var signedOut = Column(
            Row(Icon(Icons.Cloud, 120), Body(SignIn_VexmarArena).LeftAligned().Grow()).Gap(Space).FillWidth(),
            Small(signIn, Settings_SignIn, Tone.Go, OpenLogin).Width(480)).Gap(20);
        var signedIn = Row(
            Icon(Icons.Cloud, 120).With(Icon(Icons.Tick, 68).At(Anchor.BottomRight, 12).Floating()),
            Body(Settings_SignInSuccess).Coloured(Palette.Good).LeftAligned().Grow(),
            Small(new Button(), Settings_SignOut, Tone.Danger, LogOut)).Gap(Space);

        // This button cannot wait for a connection: there is none until the player has signed in again.
        signInRefused = Column(
            Row(Icon(Icons.Warning, 120), Body(Settings_SignInRefused).LeftAligned().Grow()).Gap(Space).FillWidth(),
            Row(
                Small(new Button(), Settings_SignOut, Tone.Danger, LogOut).Grow(),
                Small(new Button(), Settings_SignIn, Tone.Go, OpenLogin).Grow()).Gap(16).FillWidth()).Gap(20);

        // The keys must match the meaning of IsExplicitlySignedIn, which ShowAccount passes in to
        // choose the panel.
        explicitSignInToggleing = [new(true, signedIn), new(false, signedOut)];
        accountState = Column(signedOut.FillWidth(), signedIn.FillWidth());
        return Inset(accountState.FillWidth(), signInRefused.FillWidth()).FillWidth();
    }

    /// <summary>
    /// The input field is created first so that its handler can be attached before the dialog is
    /// put together. That handler uses the send button and its label, which are assigned only in
    /// the return expression, so the text must not change before this method ends.
    /// </summary>
    Image ReportForm()
    {
        // The field is given the instruction as its default text, and CanSend refuses a report
        // that consists of just that text.
        missingAnimalsSubjectInputField = InputField(defaultTextLocID, multiline: true);
        missingAnimalsSubjectInputField.Changed += _ => RefreshReport();
        return DialogFrame(Title(BugReport_Btn), ShowList,
            Heading(MissingAnimals).Coloured(Palette.Gold),
            Body(MissingAnimals_SubjectEntryDesc),
            missingAnimalsSubjectInputField,
            Note(MissingAnimals_WhatWillHappenDesc),
            reportError = Body(BugReport_Failed).Coloured(Palette.Bad),
            missingAnimalsSendButton = Button(errorReportSendingText = Heading(MissingAnimals_Send), Tone.Go, SendMissingAnimalsSaveData)
                .Width(480)).PopsIn(from: 0.9f);
    }

    /// <summary>
    /// Has no close button in its frame; the OK button and the back button both lead to the list.
    /// Conclude changes sentText when the report was kept in a folder instead of mailed.
    /// </summary>
    Image SentNote() =>
        DialogFrame(Title(BugReport_Btn), close: null,
            Icon(Icons.Mail, 220).Bobbing(6, 2.4f).With(Icon(Icons.Tick, 110).At(Anchor.BottomRight, 24, -6).Floating().PopsIn(0.2f)),
            sentText = Body(BugReport_End).FontSize(48),
            Button(Confirm_Ok, Tone.Go, CloseMissingAnimalsSentContainer).Width(440)).PopsIn(from: 0.9f);

    /// <summary>
    /// Fixes the key type to bool, so that Account can list its pairs with a plain new.
    /// </summary>
    sealed class BoolToggleMapping(bool key, SceneObject shown) : ToggleMapping<bool>(key, shown);
}
