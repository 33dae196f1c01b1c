namespace Vexmar.Game;

/// <summary>Carries mail to the developers' own mailbox.</summary>
public interface IMailSender
{
    /// <summary>Returns once the server has taken the mail, and throws when it has not. Called from any thread.</summary>
    void Send(string subject, string body);
}
