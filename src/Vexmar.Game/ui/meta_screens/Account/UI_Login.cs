/*
 * Checks what is typed into the three account forms and runs the matching backend request. Sign-in
 * goes through ProcessLoginOperation, which holds uploads, looks for the account's backup and lets
 * the player choose a save before logging in afresh. Registration links an address to the current
 * player and logs in again only if the player's id has changed. Requests pass through Await, which
 * keeps isWaiting set until the result is in, and the form handlers refuse to start another
 * request meanwhile.
 */
using System.Net.Mail;
using Vantor;
using static Vexmar.Game.LocIDs;

namespace Vexmar.Game;

/// <summary>Signing in to an account, putting an e-mail address on this one, and getting a forgotten password back.</summary>
public sealed partial class UI_Login() : ScreenScript(new Panel(PanelID.Login) { isModal = true }, Entrance.Pop)
{
    public const int MinPasswordLength = 6;

    DisplaySubSection subSection;

    /// <summary>The loading popup stops the pointer, but not the Enter key.</summary>
    bool isWaiting;

    public enum DisplaySubSection
    {
        SignIn,
        Register,
        ForgotPassword,
    }

    static PlayFabAPI_Authentication Authentication => PlayFabAPI.Authentication;

    public static bool EmailIsValid(string email) => MailAddress.TryCreate(email, out _);

    // Clearing the error here keeps one form's message from showing on the next.
    public void OpenSubSection(DisplaySubSection sectionId)
    {
        subSectionRootObjects.SetActiveToggle(subSection = sectionId);
        ShowError(None);
    }

    // The text goes to the error line of every form, but only a line on show shakes. None clears
    // the text and names no sound.
    public void ShowError(LocIDs id, params string[] substitutions)
    {
        foreach (var display in errorDisplays)
        {
            display.SetNewLocID(id, [.. substitutions]);
            if (id != None && display.Object.IsActive)
                display.Shake();
        }

        Engine.Audio.Play(id == None ? null : "UI_Error");
    }

    /// <summary>
    /// A sign-in that cannot succeed is stopped on the form, with the one reason that the other two forms would give, rather than
    /// sent for the server's refusal to arrive inside a message that something went wrong.
    /// </summary>
    public void SignInWithEmail()
    {
        var (email, password) = (signInEmail.Text, signInPassword.Text);
        // The first failing check gives the message, so an empty field is reported before a
        // malformed address.
        var problem =
            string.IsNullOrWhiteSpace(email) || string.IsNullOrWhiteSpace(password) ? SignIn_AllFieldsRequired
            : !EmailIsValid(email.Trim()) ? SignIn_InvalidEmail
            : None;
        ShowError(problem);
        // There is no test of isWaiting here because ProcessLoginOperation makes it.
        if (problem == None)
            ProcessLoginOperation(() => Authentication.LoginWithEmail(email, password, skipRetryOnError: true));
    }

    /// <summary>No desktop offers this, so it has no button.</summary>
    public void SignInWithApple() => ProcessLoginOperation(() => Authentication.LoginWithApple(attemptLink: true)!);

    public void RegisterEmail()
    {
        var (trimmed, password, confirmation) = (registerEmail.Text.Trim(), registerPassword.Text, registerConfirmPassword.Text);
        // Length is tested before equality: "abc" confirmed as "abd" gives SignIn_InvalidPassword,
        // as 3 is below the minimum of 6, and not SignIn_PasswordMismatch.
        var problem =
            new[] { trimmed, password, confirmation }.Any(string.IsNullOrWhiteSpace) ? SignIn_AllFieldsRequired
            : !EmailIsValid(trimmed) ? SignIn_InvalidEmail
            : password.Length < MinPasswordLength ? SignIn_InvalidPassword
            : password != confirmation ? SignIn_PasswordMismatch
            : None;
        ShowError(problem);
        if (problem != None || isWaiting)
            return;

        // Read before the request, since the link may change the id and Registered compares the
        // two.
        var playerBefore = Authentication.PlayFabUserId;
        MonitorLoginOperation(
            () => Authentication.LinkEmailPassword(trimmed, password)!, Registered, failure => Report(failure, SignIn_InfoHeader));

        void Registered()
        {
            // The backup is flagged in both cases. With the same player there is nothing to reload
            // and the screen just closes.
            DataBackupUtility.FlagBackup();
            if (Authentication.PlayFabUserId == playerBefore)
                PanelManager.NavigateBack();
            else
                LeaveAsNewPlayer();
        }
    }

    public void SendPasswordReset()
    {
        var trimmed = forgotPasswordEmail.Text.Trim();
        var problem = trimmed == "" ? SignIn_AllFieldsRequired : !EmailIsValid(trimmed) ? SignIn_InvalidEmail : None;
        ShowError(problem);
        if (problem != None || isWaiting)
            return;

        // On success the player is put back on the sign-in form, beneath a popup that repeats the
        // address.
        Await(Authentication.SendPasswordReset(trimmed), isSent =>
        {
            if (isSent)
                OpenSubSection(DisplaySubSection.SignIn);
            else
                Logger.DebugLogError(this, "Unable to send recovery email");
            Tell(SignIn_InfoHeader, isSent ? SignIn_RecoveryEmailSent : SignIn_GenericError, isSent ? trimmed : "");
        });
    }

    protected override void OnCreate() => Panel.OnAndroidBackButton = Back;

    // The layout must exist by now, as this writes to its fields. Each opening starts at an empty
    // sign-in form, whichever section was left open.
    protected override void OnPreEnable()
    {
        EmptyFields();
        OpenSubSection(DisplaySubSection.SignIn);
    }

    // Emptied on leaving too, so that passwords do not stay in the fields of a closed screen.
    protected override void OnPostDisable() => EmptyFields();

    // The detail is typed text or an error message, so it is escaped to keep any markup in it from
    // being applied.
    static void Tell(LocIDs title, LocIDs body, string detail) =>
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.Default, title, body, [RichText.Escape(detail)]), allowDuplicate: true);

    void EmptyFields()
    {
        TextField[] inputs = [signInEmail, signInPassword, registerEmail, registerPassword, registerConfirmPassword, forgotPasswordEmail];
        foreach (var input in inputs)
            input.Text = "";
    }

    void Back()
    {
        if (subSection == DisplaySubSection.SignIn)
            PanelManager.NavigateBack();
        else
            OpenSubSection(DisplaySubSection.SignIn);
    }

    void ProcessLoginOperation(Func<AsyncResult<PlayFabLoginResult?>> loginOp)
    {
        if (isWaiting)
            return;

        // From the moment the request leaves, an upload might land in the other account.
        var wasHeld = DataBackupUtility.UploadsAreHeld;
        // Set before the request starts. A failure puts back the earlier value rather than false,
        // because uploads may already have been held for a choice still to be made.
        DataBackupUtility.UploadsAreHeld = true;
        MonitorLoginOperation(loginOp, () => Await(DataBackupUtility.GetBackup(), ChooseSave), failure =>
        {
            DataBackupUtility.UploadsAreHeld = wasHeld;
            Report(failure, title: None);
        });
    }

    void ChooseSave(string? backup)
    {
        // With a backup, LeaveAsNewPlayer runs only if the player keeps the device's save, as
        // restoring restarts the game. Without one there is no question to ask.
        if (backup is not null)
        {
            CloudSaveChoice.Offer(backup, LeaveAsNewPlayer);
            return;
        }

        DataBackupUtility.FlagBackup();
        LeaveAsNewPlayer();
    }

    /// <summary>Logging in afresh brings the other account's name, arena and battle pass.</summary>
    void LeaveAsNewPlayer()
    {
        // Not while a popup's button is being handled: that would go on to close the loading popup.
        this.NextFrame(() =>
        {
            // Logging out first makes the login that follows a new one. The screen closes whatever
            // its result.
            PlayFabManager.Instance.Logout();
            Await(PlayFabManager.Instance.Login(), isLoggedIn =>
            {
                if (!isLoggedIn)
                    Logger.DebugLogError(
                        this, $"Unable to log in to new account after account linking of type '{PlayFabAPI_Authentication.SignInMethod}'");
                PanelManager.NavigateBack();
            });
        });
    }

    // Turns the outcome of an operation into one of two callbacks, with errors thrown while
    // starting it treated as failed results.
    void MonitorLoginOperation(Func<AsyncResult<PlayFabLoginResult?>> loginOp, Action onSuccess, Action<PlayFabLoginResult> onFailure)
    {
        try
        {
            // The operation is started before Await is entered, so if starting it throws,
            // isWaiting has not been set and the form still accepts input.
            Await(loginOp(), Conclude);
        }
        catch (InvalidOperationException reconnecting)
        {
            Conclude(new(new(Protocol.BackendErrorCode.UnknownError, reconnecting.Message)));
        }

        void Conclude(PlayFabLoginResult? result)
        {
            if (result is null)
            {
                Logger.DebugLogError(this, "Login returned null result. This shouldn't happen.");
            }
            else if (result.Successful)
            {
                onSuccess();
            }
            else
            {
                Logger.DebugLog(this, $"Login operation failed ({result.Details}). ERROR: {result.Error}");
                onFailure(result);
            }
        }
    }

    // An address already in use can be corrected on the form, so it is shown there; other failures
    // get a popup with the error's message, if it has one.
    void Report(PlayFabLoginResult failure, LocIDs title)
    {
        if (failure.Details == LoginDetails.AlreadyRegistered)
            ShowError(SignIn_AccountInUse);
        else
            Tell(title, SignIn_GenericError, failure.Error?.Message ?? "");
    }

    /// <summary>Goes on after the operation's own handlers, so that what follows may begin another login.</summary>
    void Await<T>(AsyncResult<T> operation, Action<T> then)
    {
        // Takes the focus from the field, so that Enter no longer submits it.
        TextField.Focused?.Blur();
        isWaiting = true;
        if (!operation.IsCompleted)
            PopupManager.ShowPassiveLoading(operation, None);
        this.ConditionCallback(() => operation.IsCompleted, () =>
        {
            // Cleared before the callback, which may call Await again, as sign-in does to fetch
            // the backup. Clearing it afterwards would unlock the forms during that second wait.
            isWaiting = false;
            then(operation.Result);
        });
    }
}
