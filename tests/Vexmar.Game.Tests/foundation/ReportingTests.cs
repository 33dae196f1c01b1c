/*
 * Checks what leaves the game when something goes wrong: errors sent to the crash reporter and
 * problem reports sent by mail. The test class is itself both services and hands itself over
 * before it boots, then collects what it is given in lists. With mailFails set, sending throws,
 * and the failure shows in outcomes.
 */
namespace Vexmar.Game.Tests;

public sealed class ReportingTests : GameTest, ICrashReporter, IMailSender
{
    readonly List<Exception> crashes = [];
    readonly List<(string Subject, string Body)> mails = [];
    readonly List<string> outcomes = [];
    bool mailFails;

    public ReportingTests()
    {
        Services = new() { CrashReports = this, Mail = this };
        Boot();
    }

    string? ICrashReporter.UserId { set { } }

    [Fact]
    public void Errors_are_reported_with_their_tag_and_origin_and_warnings_only_when_asked()
    {
        Logger.DebugLogError(MasterManager.SaveManager, "broken");
        Logger.DebugLogError("Tag", "broken", crashlyticsLog: false);
        Logger.DebugLogWarning("Tag", "odd");
        // The null has no type of its own, so the tag comes from the static type of the cast.
        Logger.DebugLogWarning((Vantor.Manager?)null, "very odd", crashlyticsLog: true);

        Assert.Equal(["[SaveManager] broken", "[Vantor.Manager] very odd"], crashes.Select(crash => crash.Message));
        // The trace has to lead back to the code that logged the error, here this class.
        Assert.Contains(nameof(ReportingTests), crashes[0].StackTrace);
        ExpectError("broken");
    }

    [Fact]
    public void A_problem_report_is_numbered_and_carries_the_save()
    {
        // Ten earlier reports make this the 11th, a number that also tests the ending, since 11
        // takes "th" and not "st".
        ExtendedPrefs.SetInt(Global.TimesSentBugReportPrefKey, 10);
        Assert.True(Global.SendSaveDataToDevTeam("The boar ate my gems", () => outcomes.Add("over")));
        // Read after the call, so anything the call itself changes in the save must be in the mail
        // too.
        var saveAsSent = ExtendedPrefs.GetSerialisedPrefs();
        Host.Step();

        var (subject, body) = Assert.Single(mails);
        Assert.Equal($"Bug Report (v{App.Version}) (LINUX): (11th Report From User: {Services.Analytics.UserId})", subject);
        Assert.StartsWith("The boar ate my gems\n\n", body);
        Assert.Contains($"Save Data:\n{saveAsSent}\n", body);
        Assert.Equal(["over"], outcomes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mail_that_fails_is_never_reported_as_sent(bool inBackground)
    {
        mailFails = true;
        var handedOver = Global.SendSmtpMail("Hello", inBackground ? () => outcomes.Add("sent") : null, () => outcomes.Add("failed"));
        Host.Step();

        // With a success callback the call returns true before the outcome is known; without one
        // it has already failed and returns false.
        Assert.Equal(inBackground, handedOver);
        Assert.Equal(["failed"], outcomes);
        ExpectError("Failed to send mail because the line is down");
    }

    void ICrashReporter.ReportNonFatal(Exception exception) => crashes.Add(exception);

    void IMailSender.Send(string subject, string body) =>
        mails.Add(mailFails ? throw new IOException("the line is down") : (subject, body));
}
