using Dapper;
using Npgsql;
using Vexmar.Dev;
using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

/// <summary>Two nodes of the server, each a program of its own, on one PostgreSQL database, that games reach through a <see cref="Balancer"/>.</summary>
public sealed class TwoNodes : IDisposable
{
    readonly ServerProcess first, second;
    readonly Balancer balancer;
    readonly HttpTransport line;
    NpgsqlConnection? held;
    NpgsqlTransaction? hold;

    /// <param name="clock">The games' clock, on which they are told the time.</param>
    public TwoNodes(string database, TimeProvider clock, params string[] settings)
    {
        var content = Path.Combine(Engine.Content.Folder, "backend");
        Database = database;
        (first, second) = (new(database, content, settings), new(database, content, settings));
        balancer = new(clock, first.Address, second.Address);
        line = new(balancer.Address);
    }

    public string Database { get; }

    /// <summary>The way to the nodes, as a game configured with the balancer's address takes it.</summary>
    public IBackendTransport Line => line;

    /// <inheritdoc cref="Balancer.LosesAnswersOf"/>
    public string? LosesAnswersOf
    {
        get => balancer.LosesAnswersOf;
        set => balancer.LosesAnswersOf = value;
    }

    /// <summary>Holds the row of the battle handed out last, so that its result waits inside its transaction.</summary>
    public void HoldTheNextResult()
    {
        held = new NpgsqlConnection(Database);
        held.Open();
        hold = held.BeginTransaction();
        held.Execute("SELECT id FROM arena_battles ORDER BY started DESC LIMIT 1 FOR UPDATE");
    }

    /// <summary>Waits until a result waits on the row that is held.</summary>
    public void AwaitTheHeldResult()
    {
        var polls = 0;
        while (polls++ < 1000 && held!.ExecuteScalar<int>(
            "SELECT count(*) FROM pg_stat_activity WHERE datname = current_database() AND wait_event_type = 'Lock'") == 0)
            Thread.Sleep(10);
        Assert.True(polls < 1000, "No result reached its transaction.");
    }

    /// <summary>Kills the node in service, and lets go of the row.</summary>
    public void KillTheNodeInService()
    {
        first.Kill();
        hold!.Rollback();
        held!.Dispose();
    }

    public void Dispose()
    {
        held?.Dispose();
        line.Dispose();
        balancer.Dispose();
        first.Dispose();
        second.Dispose();
    }
}
