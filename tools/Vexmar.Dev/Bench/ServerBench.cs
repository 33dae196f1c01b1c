using System.CommandLine;
using System.Diagnostics;
using Vexmar.Protocol;
using Vexmar.Server;

namespace Vexmar.Dev;

static class ServerBench
{
    /// <summary>Requests in flight: each client sends its next as soon as it has its answer.</summary>
    const int Clients = 32;

    /// <summary>Of one database, with the clients shared out between them, as the nodes behind a balancer would be.</summary>
    const int Nodes = 2;

    const int LeaderboardReads = 1500;

    static readonly TimeSpan warmUp = TimeSpan.FromSeconds(8), measured = TimeSpan.FromSeconds(10);

    public static Command Create()
    {
        var players = new Option<int>("--players") { Description = "How many the database holds.", DefaultValueFactory = _ => 100_000 };
        return new Command("server", "Loads two servers over one PostgreSQL with the arena's mix of requests, on loopback.") { players }
            .Runs(given => Run(Math.Max(given.GetValue(players), 2 * ArenaCrowd.Tiers)).GetAwaiter().GetResult());
    }

    static async Task Run(int players)
    {
        using var postgres = new LocalPostgres();
        var database = await ArenaCrowd.Seed(postgres, players);
        // The crowd reports its battles as soon as they are handed out: with no shortest battle, they count as the game's do.
        string[] settings = ["--ShortestBattleSeconds=0"];
        using (var first = new ServerProcess(database, Path.Combine(Content.Folder, "backend"), settings))
        using (var second = new ServerProcess(database, Path.Combine(Content.Folder, "backend"), settings))
        {
            Uri[] nodes = [first.Address, second.Address];
            var transports = nodes.Select(node => new HttpTransport(node)).ToArray();
            var plain = nodes.Select(node => new HttpClient { BaseAddress = node }).ToArray();
            var mix = await Load((client, random) => ArenaCrowd.SendOne(transports[client % Nodes], players, random));
            var empty = await Load((client, _) => plain[client % Nodes].GetByteArrayAsync("health"));
            foreach (var each in transports)
                each.Dispose();
            foreach (var each in plain)
                each.Dispose();

            Commands.Print("requests_per_s", mix.Count / measured.TotalSeconds);
            Commands.Print("p99_ms", mix[(int)(mix.Count * 0.99)]);
            Commands.Print("ratio_to_empty_endpoint", (double)empty.Count / mix.Count);
        }

        var small = await LeaderboardMilliseconds(postgres, 10_000);
        Commands.Print("leaderboard_cost_1m_over_10k", await LeaderboardMilliseconds(postgres, 1_000_000) / small);
    }

    /// <returns>The milliseconds that each request took, in rising order.</returns>
    static async Task<List<double>> Load(Func<int, Random, Task> send)
    {
        var clock = Stopwatch.StartNew();
        var perClient = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async client =>
        {
            var (random, times) = (new Random(client), new List<double>());
            while (clock.Elapsed is var sent && sent < warmUp + measured)
            {
                await send(client, random);
                if (sent >= warmUp)
                    times.Add((clock.Elapsed - sent).TotalMilliseconds);
            }

            return times;
        }));
        return [.. perClient.SelectMany(times => times).Order()];
    }

    /// <summary>The mean cost of a page around a random player, after as many again to warm up.</summary>
    static async Task<double> LeaderboardMilliseconds(LocalPostgres postgres, int players)
    {
        var settings = new BackendSettings { Database = await ArenaCrowd.Seed(postgres, players, withRecords: false) };
        using var backend = new Backend(settings, TimeProvider.System);
        var (random, clock) = (new Random(1), new Stopwatch());
        for (var read = -LeaderboardReads; read < LeaderboardReads; read++)
        {
            if (read == 0)
                clock.Start();
            var board = read % 2 == 0 ? Statistics.Wins : Statistics.ShiftRank;
            await ArenaCrowd.Send(backend, 1, new GetLeaderboardAroundPlayer(board, Players.IdOf(random.Next(players) + 1), 5));
        }

        return clock.Elapsed.TotalMilliseconds / LeaderboardReads;
    }
}
