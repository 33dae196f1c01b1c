/*
 * Builds the web application: it layers the configuration, creates the one Backend, then sets up
 * the middleware and the routes. The middleware runs in the order it is added, and the order
 * matters: forwarded headers come first, because both the count of open requests and the TLS check
 * use the caller's address or scheme as those headers correct them. A request to the API then goes
 * through Serve, which reads the body whole, hands it to Backend.Answer and writes the result with
 * Send.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Vexmar.Server;

/// <summary>The backend on the network.</summary>
public static class WebServer
{
    const string DefaultAddress = "http://127.0.0.1:5710";

    /// <summary>
    /// Takes its settings from appsettings.json, VEXMAR_SERVER_* variables and <paramref name="arguments"/>, in rising order.
    /// </summary>
    public static WebApplication Build(string[] arguments, TimeProvider clock)
    {
        var builder = WebApplication.CreateSlimBuilder(arguments);
        // Later sources win. The builder has read the arguments already, but they are added again
        // so that they stay above the prefixed variables.
        builder.Configuration.AddEnvironmentVariables("VEXMAR_SERVER_").AddCommandLine(arguments);
        // The slim builder leaves https out of Kestrel, so an https address in "urls" needs it
        // switched on here. A body above the limit makes reading it throw, which Serve catches.
        builder.WebHost.UseUrls(builder.Configuration["urls"] ?? DefaultAddress)
            .UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Wire.LargestBody);

        // The request lines would hold the tokens of recovery links.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        var settings = builder.Configuration.Get<BackendSettings>() ?? new();
        if (!Directory.Exists(settings.Content))
            throw new DirectoryNotFoundException($"The content folder '{settings.Content}' does not exist.");
        builder.Services.AddSingleton(services => new Backend(
            settings,
            clock,
            (endpoint, fault) => services.GetRequiredService<ILogger<Backend>>().LogError(fault, "{Endpoint} failed", endpoint)));

        var app = builder.Build();
        // Asking for the singleton now constructs it before the server listens, so that a failure
        // in its constructor comes out of Build and not out of the first request.
        var backend = app.Services.GetRequiredService<Backend>();

        // A proxy on this machine is believed about who is calling and how.
        app.UseForwardedHeaders(new() { ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto });
        app.Use(new OpenRequests(settings.OpenRequestsPerNetwork).Bound);
        app.Use(RequireTls);
        app.MapGet("/health", () => "ok");
        app.MapPost("/api/{endpoint}", (string endpoint, HttpContext http) => Serve(backend, endpoint, http));
        ResetPage.Map(app, backend.Recovery);
        ProofPage.Map(app, backend.Proof);
        return app;
    }

    /// <summary>
    /// Plain http passes only from a loopback address; an unknown address counts as remote. Behind
    /// a local proxy, IsHttps is true when the proxy forwards https as the scheme.
    /// </summary>
    static Task RequireTls(HttpContext http, RequestDelegate next) =>
        http.Request.IsHttps || (http.Connection.RemoteIpAddress is { } sender && IPAddress.IsLoopback(sender))
            ? next(http)
            : Send(http, Backend.Failure("", BackendErrorCode.NotAuthorized, "This server is reached over https only."));

    static async Task Serve(Backend backend, string endpoint, HttpContext http)
    {
        using var body = new MemoryStream();
        try
        {
            // Covers a body over the size limit and one that ends early. A caller who hangs up
            // cancels the copy instead, and that exception is not caught here.
            await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        }
        catch (BadHttpRequestException)
        {
            await Send(http, Backend.Failure(endpoint, BackendErrorCode.InvalidParams, "The request is too large or broken off."));
            return;
        }

        // Only exactly two parts with this spelling give a token: "Bearer abc" gives "abc", while
        // a missing header, "bearer abc" or "Bearer a b" gives null.
        var session = $"{http.Request.Headers.Authorization}".Split(' ') is ["Bearer", var token] ? token : null;
        await Send(http, await backend.Answer(endpoint, session, body.ToArray(), http.Connection.RemoteIpAddress));
    }

    internal static Task Send(HttpContext http, (int Status, byte[] Body) answer)
    {
        // Status and headers must be set before the first write to the body, which sends them off.
        http.Response.StatusCode = answer.Status;
        http.Response.ContentType = "application/json";
        http.Response.ContentLength = answer.Body.Length;
        return http.Response.Body.WriteAsync(answer.Body).AsTask();
    }
}
