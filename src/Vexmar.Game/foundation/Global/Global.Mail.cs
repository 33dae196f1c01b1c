namespace Vexmar.Game;

// The problem report that a player sends from the settings.
public static partial class Global
{
    public const string TimesSentBugReportPrefKey = "NumTimesSentBugReport";
    public const string TimeOfLastBugReportPrefKey = "TimeOfLastBugReport";

    /// <summary>Mails the player's words with their save. The callback runs when the attempt is over, however it went.</summary>
    public static bool SendSaveDataToDevTeam(string userExplanation, Action? onSentCompleted = null) =>
        SendSaveDataToDevTeam(userExplanation, onSentCompleted, onSentCompleted);

    /// <summary>
    /// Without mail the report is kept in the data folder, to go with the first mail that works; <paramref name="onKept"/> is told
    /// where, or else <paramref name="onSent"/> runs.
    /// </summary>
    public static bool SendSaveDataToDevTeam(string userExplanation, Action? onSent, Action? onSendFailed, Action<string>? onKept = null)
    {
        var count = ExtendedPrefs.GetInt(TimesSentBugReportPrefKey) + 1;
        ExtendedPrefs.SetInt(TimesSentBugReportPrefKey, count);

        var user = GameServices.Current.Analytics.UserId;
        var platform = App.Host.Device.Platform.ToString().ToUpperInvariant();
        var subject = $"Bug Report (v{App.Version}) ({platform}): ({count}{GetCounterSuffix(count)} Report From User: {user})";
        var body = string.Join(
            "\n\n",
            userExplanation,
            $"Delta DNA User ID:\n{user}",
            $"Version:\n{App.Version}",
            $"Device Info:\n{platform} => {App.Host.Device.Model}",
            $"A/B Grouping:\n{ABTestingHandler.GetABTestAssignmentLogs()}",
            $"Save Data:\n{ExtendedPrefs.GetSerialisedPrefs()}");
        if (GameServices.Current.Mail is not { } mail)
            return Keep(subject, body, onSent, onSendFailed, onKept);

        KeptReports.SendWith(mail);
        return SendSmtpMail(subject, body, onSent, onSendFailed);
    }

    static bool Keep(string subject, string body, Action? onSent, Action? onSendFailed, Action<string>? onKept)
    {
        if (KeptReports.Keep(subject, body) is null)
        {
            onSendFailed?.Invoke();
            return false;
        }

        if (onKept is null)
            onSent?.Invoke();
        else
            onKept(KeptReports.Folder);
        return true;
    }

    /// <summary>A mail's text as it goes out.</summary>
    public static string Signed(string emailContents) => $"{emailContents}\n\n\nKind wishes and best regards,\nMail Bot";

    public static bool SendSmtpMail(string emailContents, Action? onSent = null, Action? onSendFailed = null) =>
        SendSmtpMail("Automated Mail Bot Email", emailContents, onSent, onSendFailed);

    /// <summary>
    /// With <paramref name="onSent"/> the mail goes in the background, true only means that it is on its way, and one of the callbacks
    /// follows on the main thread. Without, the call waits for the outcome.
    /// </summary>
    public static bool SendSmtpMail(string subjectLine, string emailContents, Action? onSent = null, Action? onSendFailed = null)
    {
        if (GameServices.Current.Mail is not { } mail)
            return Conclude("no mail server is set up");
        if (onSent is null)
            return Conclude(Attempt());

        App.Host.RunInBackground(() =>
        {
            var failure = Attempt();
            App.Post(() => Conclude(failure));
        });
        return true;

        string? Attempt()
        {
            try
            {
                mail.Send(subjectLine, Signed(emailContents));
                return null;
            }
            catch (Exception failure)
            {
                return failure.Message;
            }
        }

        bool Conclude(string? failure)
        {
            if (failure is not null)
                Log.Error($"Failed to send mail because {failure}");
            (failure is null ? onSent : onSendFailed)?.Invoke();
            return failure is null;
        }
    }
}
