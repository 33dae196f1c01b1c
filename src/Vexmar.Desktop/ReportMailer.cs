using Vexmar.Game;
using Vexmar.Server;

namespace Vexmar.Desktop;

/// <summary>Sends problem reports from the developers' mail account to that same account.</summary>
public sealed class ReportMailer(SmtpSettings account) : IMailSender
{
    /// <summary>Null unless all three settings are there: the game has no account built in.</summary>
    public static ReportMailer? From(Settings settings) =>
        (settings["smtp-host"], settings["smtp-address"], settings["smtp-password"]) is ({ } host, { } address, { } password)
            ? new ReportMailer(new SmtpSettings { Host = host, From = address, User = address, Password = password })
            : null;

    public void Send(string subject, string body) => new SmtpSender(account).Send(account.From, subject, body).GetAwaiter().GetResult();
}
