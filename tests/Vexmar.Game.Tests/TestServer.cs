using System.Net;
using System.Text.Json;
using Vexmar.Protocol;
using Vexmar.Server;

namespace Vexmar.Game.Tests;

/// <summary>The real backend, behind a line that a test can cut, over an SQLite file of its own or the PostgreSQL database named.</summary>
public sealed class TestServer(TimeProvider clock, string? database = null) : IBackendTransport, IDisposable
{
    public static readonly BackendError Unreachable = new(BackendErrorCode.ConnectionError, "The line is cut.");

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vexmar-server-");
    EmbeddedBackend? backend;

    /// <summary>Where the settings and the title data come from. Set it before the first request.</summary>
    public string Content { get; set; } = Path.Combine(Engine.Content.Folder, "backend");

    /// <summary>While it is set, requests fail with this and never arrive.</summary>
    public BackendError? Error { get; set; }

    /// <summary>Limits <see cref="Error"/> to the requests of one name.</summary>
    public string? OnlyFor { get; set; }

    /// <summary>While it is set, requests of this name arrive and are answered, but the game hears only that the line was cut.</summary>
    public string? LosesAnswersOf { get; set; }

    /// <summary>The name of each request that the game has made.</summary>
    public List<string> Requests { get; } = [];

    EmbeddedBackend Backend =>
        backend ??= new(database ?? Path.Combine(folder.FullName, "backend.db"), Content, clock, fault => Log.Exception(fault));

    /// <summary>Another game's line to the same backend, which is never cut.</summary>
    public BackendConnection Connect(IRequest<Login> login)
    {
        var connection = new BackendConnection(Backend);
        Ask(connection, login);
        return connection;
    }

    public static T Ask<T>(BackendConnection connection, IRequest<T> request)
        where T : class =>
        connection.Send(request).GetAwaiter().GetResult() is var reply && reply.Succeeded
            ? reply.Result
            : throw new InvalidOperationException($"{reply.Error}");

    /// <summary>
    /// Stores a player's public records as they stand, past every check of the requests: what another client, or this server
    /// before its checks, may have left there.
    /// </summary>
    public void Store(BackendConnection player, Dictionary<string, string> values)
    {
        Ask(player, new GetTime());
        using var database = new Database(Path.Combine(folder.FullName, "backend.db"));
        var id = Players.Named(player.Login!.PlayerId, Players.Nobody);
        database.Write(async db =>
        {
            await PlayerRecords.Write(db, id, values, DataPermission.Public, new RecordLimits(1 << 20, 1 << 20, 1 << 24), Charge.None);
            return true;
        }).GetAwaiter().GetResult();
    }

    public Task<(int Status, byte[] Body)> Send(string endpoint, string? session, byte[] body, CancellationToken cancel)
    {
        Requests.Add(endpoint);
        if (Error is not null && (OnlyFor ?? endpoint) == endpoint)
            return Task.FromResult(((int)HttpStatusCode.BadRequest, JsonSerializer.SerializeToUtf8Bytes(Error, Wire.Json)));
        if (LosesAnswersOf != endpoint)
            return Backend.Send(endpoint, session, body, cancel);

        Backend.Send(endpoint, session, body, cancel).GetAwaiter().GetResult();
        return Task.FromResult(((int)HttpStatusCode.BadRequest, JsonSerializer.SerializeToUtf8Bytes(Unreachable, Wire.Json)));
    }

    public void Dispose()
    {
        backend?.Dispose();
        folder.Delete(recursive: true);
    }
}
