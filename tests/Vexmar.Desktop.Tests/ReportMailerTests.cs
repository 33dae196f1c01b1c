/*
 * Sends a problem report through the game's own entry point to a local mail server and looks at
 * what arrived. Report restarts the game with a mailer set up for that server and returns whether
 * the sending succeeded, so each test can compare the answer with the server's list.
 */
using Vexmar.Game;
using Vexmar.Server;
using Vexmar.Server.Tests;

namespace Vexmar.Desktop.Tests;

public sealed class ReportMailerTests : EngineTest
{
    const string Address = "reports@example.org";

    [Fact]
    public void A_problem_report_reaches_the_account_that_sends_it()
    {
        using var server = new MailServer();

        Assert.True(Report(server, trusted: true));
        var mail = Assert.Single(server.Received);
        // The account writes to itself: sender and recipient are the same address.
        Assert.Equal((Address, Address), ($"{mail.From}", $"{mail.To}"));
        Assert.StartsWith("The boar ate my gems 💎", mail.TextBody);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Nothing_goes_to_a_server_with_no_TLS_or_an_unknown_certificate(bool offersTls, bool trusted)
    {
        using var server = new MailServer(offersTls);

        Assert.False(Report(server, trusted));
        Assert.Empty(server.Received);
        // A refused sending must be logged as well as returned.
        ExpectError("Failed to send mail because");
    }

    bool Report(MailServer server, bool trusted)
    {
        // Without the server's authority the mailer has no reason to accept its certificate, which
        // makes the untrusted case.
        var account = new SmtpSettings
        {
            Host = "127.0.0.1",
            Port = server.Port,
            From = Address,
            Authority = trusted ? server.Authority : null,
        };
        // The game already running has to stop before another can start with this mailer.
        App.Stop();
        VexmarGame.Start(Host, new GameServices { Mail = new ReportMailer(account) });
        return Global.SendSaveDataToDevTeam("The boar ate my gems 💎");
    }
}
