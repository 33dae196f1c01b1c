using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

/// <summary>
/// The one address by which games reach several nodes of the server, as a load balancer is: each request goes to the node in
/// service, and once that node is gone, to the next. A request cut off inside a node is answered as a balancer answers it, with
/// "Bad Gateway", for nobody can tell whether the node counted it.
/// </summary>
public sealed class Balancer : IDisposable
{
    static readonly (int, string, byte[]) badGateway = ((int)HttpStatusCode.BadGateway, "text/plain", "Bad Gateway"u8.ToArray());

    readonly Uri[] nodes;
    readonly TimeProvider clock;
    readonly HttpClient forward = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });
    readonly WebApplication web;
    int inService;

    /// <param name="clock">
    /// The time that the games are told. The nodes keep the machine's, on which the hours that a test skips pass in moments; the
    /// games are told this one's, as the nodes would tell them had those hours passed for them too.
    /// </param>
    public Balancer(TimeProvider clock, params Uri[] nodes)
    {
        (this.clock, this.nodes) = (clock, nodes);
        Address = new($"http://127.0.0.1:{Dev.LocalPostgres.FreePort()}");
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls($"{Address}");
        builder.Logging.ClearProviders();
        web = builder.Build();
        web.MapPost("/api/{endpoint}", Pass);
        web.StartAsync().GetAwaiter().GetResult();
    }

    public Uri Address { get; }

    /// <summary>While it is set, requests of this name reach a node and are answered, but the game hears only "Bad Gateway".</summary>
    public string? LosesAnswersOf { get; set; }

    public void Dispose()
    {
        web.DisposeAsync().AsTask().GetAwaiter().GetResult();
        forward.Dispose();
    }

    async Task Pass(string endpoint, HttpContext http)
    {
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body);
        var answer = await Forward(endpoint, $"{http.Request.Headers.Authorization}", body.ToArray());
        if (endpoint == LosesAnswersOf)
            answer = null;
        else if (endpoint == nameof(GetTime) && answer?.Status == (int)HttpStatusCode.OK)
            answer = (answer.Value.Status, JsonSerializer.SerializeToUtf8Bytes(new BackendTime(clock.GetUtcNow().UtcDateTime), Wire.Json));

        var (status, type, text) = answer is var (code, bytes) ? (code, "application/json", bytes) : badGateway;
        http.Response.StatusCode = status;
        http.Response.ContentType = type;
        await http.Response.Body.WriteAsync(text);
    }

    /// <returns>A node's answer, or null when none was heard.</returns>
    async Task<(int Status, byte[] Body)?> Forward(string endpoint, string authorization, byte[] body)
    {
        for (var node = Volatile.Read(ref inService); node < nodes.Length; node++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(nodes[node], $"api/{endpoint}")) { Content = new ByteArrayContent(body) };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            if (authorization.Length > 0)
                request.Headers.TryAddWithoutValidation("Authorization", authorization);
            try
            {
                using var response = await forward.SendAsync(request);
                return ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
            }
            catch (HttpRequestException refused) when (refused.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionRefused })
            {
                // That node is gone, and never heard the request: the next one takes it, and all that follow.
                Interlocked.CompareExchange(ref inService, node + 1, node);
            }
            catch (HttpRequestException)
            {
                return null;
            }
        }

        return null;
    }
}
