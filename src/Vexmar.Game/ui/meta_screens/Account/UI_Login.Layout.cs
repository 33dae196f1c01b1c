/*
 * Builds the three forms of the login screen: sign-in, registration and password reset. Layout
 * makes each with Form, which wires the fields, an error line and the send button to the handlers
 * in the rest of the class. The frames share one box, and subSectionRootObjects maps each section
 * to its frame so that OpenSubSection can switch between them.
 */
using Vantor;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.LocIDs;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_Login
{
    const int LongestEntry = 254;

    /// <summary>
    /// Holds one error line per form, added by Form; ShowError writes to them all.
    /// </summary>
    readonly List<UILocLabelBase> errorDisplays = [];
    SubSectionMapping[] subSectionRootObjects = [];
    TextField signInEmail = null!, signInPassword = null!;
    TextField registerEmail = null!, registerPassword = null!, registerConfirmPassword = null!;
    TextField forgotPasswordEmail = null!;

    protected override IWidget Behind() => Dimmer();

    protected override IWidget Layout()
    {
        var signIn = Form(SignIn_Login, Icons.Cloud, SignIn_VexmarArena, SignIn_Login, SignInWithEmail,
            signInEmail = InputField(SignIn_Email),
            signInPassword = InputField(SignIn_Password, masked: true));
        // Only sign-in leads on to the other two forms, so these buttons are added to its column
        // after Form has built it.
        signIn.Column.With(
            QuietButton(SignIn_ForgotPassword, () => OpenSubSection(DisplaySubSection.ForgotPassword)),
            Rule(),
            Button(SignIn_Register, Tone.Neutral, () => OpenSubSection(DisplaySubSection.Register)).Width(620));

        var register = Form(SignIn_Register, Icons.User, SignIn_RegisterHint, SignIn_Register, RegisterEmail,
            registerEmail = InputField(SignIn_Email),
            registerPassword = InputField(SignIn_Password, masked: true),
            registerConfirmPassword = InputField(SignIn_ConfirmPassword, masked: true));

        var forgot = Form(SignIn_PasswordReset, Icons.Mail, SignIn_EnterEmail, MissingAnimals_Send, SendPasswordReset,
            forgotPasswordEmail = InputField(SignIn_Email));

        subSectionRootObjects =
        [
            new(DisplaySubSection.SignIn, signIn.Frame),
            new(DisplaySubSection.Register, register.Frame),
            new(DisplaySubSection.ForgotPassword, forgot.Frame),
        ];
        return Box(signIn.Frame, register.Frame, forgot.Frame);
    }

    /// <summary>Enter moves to the next field, and from the last sends the form.</summary>
    (Widget Frame, Widget Column) Form(LocIDs title, Sprite icon, LocIDs hint, LocIDs action, Action send, params TextField[] fields)
    {
        foreach (var (index, input) in fields.Index())
        {
            // Null for the last field. On the registration form, Enter goes from e-mail to
            // password to confirmation, and there calls RegisterEmail.
            var next = fields.ElementAtOrDefault(index + 1);
            input.CharacterLimit = LongestEntry;
            input.Submitted += _ => (next is null ? send : next.Focus)();
        }

        // The fixed height keeps the form from shifting when an error appears or is cleared.
        var error = Body(None).Coloured(Palette.Bad).FillWidth().Height(64).Margin(0, -14);
        errorDisplays.Add(error);
        var column = Column(
            Row(Icon(icon, 150).Bobbing(5, 2.4f), Body(hint).LeftAligned().Grow()).Gap(Space).FillWidth(),
            Column(fields).Gap(20).FillWidth(),
            error,
            Button(action, Tone.Go, send).Width(620)).Gap(Space).FillWidth();
        // The column is returned as well as the frame so that the caller can add to it.
        return (DialogFrame(Title(title), Back, column).PopsIn(from: 0.9f).Widget, column);
    }

    sealed class SubSectionMapping(DisplaySubSection key, SceneObject root) : ToggleMapping<DisplaySubSection>(key, root);
}
