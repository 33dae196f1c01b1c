namespace Vexmar.Server;

/// <summary>A mail server that takes STARTTLS, and the account to send from. A class, so that printing it shows no password.</summary>
public sealed class SmtpSettings
{
    public required string Host { get; init; }

    public int Port { get; init; } = 587;

    /// <summary>The sender's address.</summary>
    public required string From { get; init; }

    public string? User { get; init; }

    public string? Password { get; init; }

    /// <summary>A PEM file with the certificate of a private authority, trusted in place of the system's.</summary>
    public string? Authority { get; init; }
}
