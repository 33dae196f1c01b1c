/*
 * Posts a message over HTTP to a server's api/ path and hands back the status and body as they
 * came, leaving both for the caller to read. The constructor refuses an unsuitable address and
 * builds the one client that all sends share until Dispose closes it.
 */
using System.Net.Http.Headers;

namespace Vexmar.Protocol;

public sealed class HttpTransport : IBackendTransport, IDisposable
{
    /// <summary>A game's start waits for four logins, so a silent address must not cost the whole time-out each time.</summary>
    static readonly TimeSpan connectTimeout = TimeSpan.FromSeconds(2);

    readonly HttpClient client;

    /// <exception cref="ArgumentException">Passwords would travel in the clear.</exception>
    public HttpTransport(Uri server)
    {
        if (!server.IsAbsoluteUri || !(server.Scheme == Uri.UriSchemeHttps || (server.Scheme == Uri.UriSchemeHttp && server.IsLoopback)))
            throw new ArgumentException("A server's address must begin with https://, unless it is on this machine.");

        // No redirect is followed, so a 3xx status comes back like any other.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.IsLoopback, ConnectTimeout = connectTimeout };
        // The base ends in a slash so that an endpoint is added to it rather than replacing its
        // last part: a server under /game is posted to at /game/api/GetTime. A reply may have 4 *
        // 2,097,152 = 8,388,608 bytes; a longer one fails the send with an exception.
        client = new HttpClient(handler)
        {
            BaseAddress = new Uri($"{server.AbsoluteUri.TrimEnd('/')}/api/"),
            MaxResponseContentBufferSize = 4 * Wire.LargestBody,
        };
    }

    public async Task<(int Status, byte[] Body)> Send(string endpoint, string? session, byte[] body, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (session is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);

        using var response = await client.SendAsync(request, cancel).ConfigureAwait(false);
        return ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false));
    }

    public void Dispose() => client.Dispose();
}
