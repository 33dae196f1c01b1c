using System.Buffers;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;
using MimeKit;
using SmtpServer;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Vexmar.Server.Tests;

/// <summary>A real mail server on loopback, with a self-signed certificate that is written to <see cref="Authority"/>.</summary>
public sealed class MailServer : IDisposable
{
    readonly CancellationTokenSource running = new();
    readonly SemaphoreSlim arrived = new(0);
    int taken;

    public MailServer(bool offersTls = true)
    {
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=Test mail", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllText(Authority, certificate.ExportCertificatePem());

        var services = new ServiceProvider();
        services.Add(new Inbox(this));
        var options = new SmtpServerOptionsBuilder().ServerName("localhost").Endpoint(endpoint =>
        {
            endpoint.Endpoint(new IPEndPoint(IPAddress.Loopback, Port));
            if (offersTls)
                endpoint.Certificate(certificate);
        });
        _ = new SmtpServer.SmtpServer(options.Build(), services).StartAsync(running.Token);
    }

    public int Port { get; } = LocalPostgres.FreePort();

    public string Authority { get; } = Path.GetTempFileName();

    public List<MimeMessage> Received { get; } = [];

    /// <summary>The mail after the one this gave last, once it has arrived: a server may send it after it has answered.</summary>
    public async Task<MimeMessage> Next()
    {
        if (!await arrived.WaitAsync(TimeSpan.FromMinutes(1)))
            throw new TimeoutException("No mail arrived.");
        lock (Received)
            return Received[taken++];
    }

    /// <summary>Follows the link of a mail that asks to prove its address, and confirms on the page that it leads to.</summary>
    public static async Task<HttpStatusCode> Confirm(MimeMessage mail)
    {
        using var browser = new HttpClient();
        var link = Regex.Match(mail.TextBody!, @"http\S+").Value;
        var page = await browser.GetAsync(link);
        if (!page.IsSuccessStatusCode)
            return page.StatusCode;

        var token = Regex.Match(await page.Content.ReadAsStringAsync(), """name="token" value="(.+?)">""").Groups[1].Value;
        return (await browser.PostAsync(link, new FormUrlEncodedContent([new("token", token)]))).StatusCode;
    }

    /// <summary>The flags that point a backend here.</summary>
    public string[] Settings =>
        ["--Mail:Host=127.0.0.1", $"--Mail:Port={Port}", "--Mail:From=game@example.org", $"--Mail:Authority={Authority}"];

    public void Dispose()
    {
        running.Cancel();
        File.Delete(Authority);
    }

    /// <summary>Apart from the server, because the library disposes of a store that can be disposed of after each session.</summary>
    sealed class Inbox(MailServer server) : MessageStore
    {
        public override Task<SmtpResponse> SaveAsync(
            ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            lock (server.Received)
                server.Received.Add(MimeMessage.Load(new MemoryStream(buffer.ToArray()), cancellationToken));
            server.arrived.Release();
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}
