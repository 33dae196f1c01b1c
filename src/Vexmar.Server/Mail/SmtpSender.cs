/*
 * Each message gets a connection of its own: the client connects, turns to TLS, signs in where a
 * user is set, sends and quits, all within one limit of 20 seconds.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Vexmar.Server;

/// <summary>Sends plain-text mail. Nothing is sent to a server that offers no TLS or whose certificate does not hold.</summary>
public sealed class SmtpSender(SmtpSettings settings)
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    public async Task Send(string to, string subject, string text)
    {
        using var message = new MimeMessage { Subject = subject, Body = new TextPart("plain") { Text = text } };
        message.From.Add(MailboxAddress.Parse(settings.From));
        message.To.Add(MailboxAddress.Parse(to));

        // The one token spans every network step below, so a slow sign-in leaves less time for the
        // sending. When it runs out, the pending step throws.
        using var timeout = new CancellationTokenSource(patience);
        using var client = new SmtpClient();
        if (settings.Authority is not null)
            client.ServerCertificateValidationCallback = IsSignedByAuthority;

        await client.ConnectAsync(settings.Host, settings.Port, SecureSocketOptions.StartTls, timeout.Token);
        if (settings.User is { } user)
            await client.AuthenticateAsync(user, settings.Password ?? "", timeout.Token);
        await client.SendAsync(new SendRequest(message), timeout.Token);
        await client.DisconnectAsync(quit: true, timeout.Token);
    }

    bool IsSignedByAuthority(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        // The chain built below says nothing of the host name, so a mismatch must be refused here.
        // Chain errors are let through: the system cannot vouch for a private authority.
        if (certificate is not X509Certificate2 presented || chain is null || errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch))
            return false;

        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.ChainPolicy.CustomTrustStore.ImportFromPemFile(settings.Authority!);
        return chain.Build(presented);
    }
}
