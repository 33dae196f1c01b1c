/*
 * POSTs a connection's calls to a node with headers that name another sender, so that many
 * connections can seem to share one address.
 */
using System.Net.Http.Headers;

namespace Vexmar.Server.Tests;

/// <summary>Requests that reach a node through a proxy on its machine, on behalf of <paramref name="source"/>.</summary>
sealed class Forwarded(Uri server, string source) : IBackendTransport
{
    static readonly HttpClient client = new();

    public static BackendConnection From(Uri server, string source) =>
        new(new Forwarded(server, source)) { Timeout = TimeSpan.FromMinutes(1) };

    public async Task<(int Status, byte[] Body)> Send(string endpoint, string? session, byte[] body, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, $"api/{endpoint}"))
        {
            Content = new ByteArrayContent(body),
        };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        // Set on each request, because instances with different sources share the one static
        // client.
        request.Headers.Add("X-Forwarded-For", source);
        request.Headers.Add("X-Forwarded-Proto", "https");
        if (session is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);

        using var response = await client.SendAsync(request, cancel);
        // An error status does not throw here: a refusal goes back to the connection as its status
        // and body.
        return ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancel));
    }
}
