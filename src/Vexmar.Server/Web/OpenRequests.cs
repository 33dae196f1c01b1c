using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Vexmar.Server;

/// <summary>
/// Bounds the requests that one network keeps open on this node at once. An answer waits here, whole, until its reader has taken
/// it, and a request's body until its sender has sent it: a network that asks and never reads would otherwise hold as much of the
/// node's memory as it opens connections.
/// </summary>
sealed class OpenRequests(int most)
{
    public const string Refusal = "Too many requests from this network are waiting for their answers. Try again in a moment.";

    readonly ConcurrentDictionary<string, int> open = new();

    public async Task Bound(HttpContext http, RequestDelegate next)
    {
        var network = http.Connection.RemoteIpAddress is { } sender ? Networks.Of(sender) : "";
        try
        {
            if (open.AddOrUpdate(network, 1, (_, count) => count + 1) > most)
                await WebServer.Send(http, Backend.Failure("", BackendErrorCode.TooManyRequests, Refusal));
            else
                await next(http);
        }
        finally
        {
            // A network with nothing open takes no room.
            if (open.AddOrUpdate(network, 0, (_, count) => count - 1) == 0)
                open.TryRemove(new KeyValuePair<string, int>(network, 0));
        }
    }
}
