using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Dapper;

namespace Vexmar.Server.Tests;

public sealed class ThrottleTests(LocalPostgres postgres) : BackendTest(postgres)
{
    /// <summary>
    /// A clock turned back, as a player may turn their computer's, finds the buckets spent far ahead of it: each is then only
    /// empty, and fills again as it always does, rather than refusing everything until the clock has caught up.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_clock_turned_back_leaves_a_bucket_empty_for_no_longer_than_one_use_takes_to_come_back(Store store)
    {
        using var database = new Database(DatabaseIn(store));
        var bots = new Throttle(Clock, "bots", 30);
        var spent = 0;
        while (await Count())
            spent++;

        Clock.Now -= TimeSpan.FromDays(1);
        var afterTheTurn = await Count();
        Clock.Now += TimeSpan.FromSeconds(2);

        Assert.Equal((30, false, true), (spent, afterTheTurn, await Count()));

        Task<bool> Count() => database.Write(db => bots.TryCount(db, "player 1", 1));
    }

    /// <summary>
    /// A bucket that has filled up again is as good as none, and each node clears such buckets away now and then, not as it counts:
    /// on PostgreSQL that would have every sign-in wait on the rows of every other network.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Full_buckets_are_swept_now_and_then_and_not_by_each_sign_in(Store store)
    {
        var node = await Serve(store);
        using var database = new Database(DatabaseIn(store));
        await SignIn("203.0.113.1");
        Clock.Now += TimeSpan.FromMinutes(2);
        await SignIn("203.0.113.2");
        var beforeTheSweep = await Full();
        Clock.Now += Limits.SweepEvery;
        await SignIn("203.0.113.3");

        // The first network's sign-ins and new accounts of the hour, then the second's too, are full again.
        Assert.Equal((2, 0), (beforeTheSweep, await Full()));

        async Task SignIn(string network) => Assert.True((await Forwarded.From(node, network).Send(new LoginWithDevice(network))).Succeeded);

        Task<long> Full() => database.Read(db => db.ExecuteScalarAsync<long>(
            "SELECT COUNT(*) FROM buckets WHERE full_at <= @now", new { now = Clock.Now.UtcTicks }));
    }

    /// <summary>Inside a game there is one player, and the clock is theirs to turn: nothing is counted by where it comes from.</summary>
    [Fact]
    public async Task Inside_a_game_the_arena_makes_every_bot_it_is_asked_for()
    {
        WithArenaTables();
        using var backend = new EmbeddedBackend(DatabaseIn(Store.Sqlite), ContentFolder, Clock, _ => { });
        var player = new BackendConnection(backend);
        await player.Send(new LoginWithDevice("the one player"));
        var bot = new CallFunction("createFakeUser", JsonSerializer.SerializeToElement(new
        {
            id = "",
            displayName = "PVPNAME_Abandoned",
            avatar = "Name_Wolf",
            armyPacket = Client.Army(1),
            rank = 0,
            debugName = "AbandonedWolf",
        }));

        var (asked, made) = (new BackendSettings().BotsPerMinute + 1, 0);
        for (var each = 0; each < asked; each++)
            made += (await player.Send(bot)).Result?.Error is null ? 1 : 0;
        Assert.Equal(asked, made);
    }

    /// <summary>
    /// An answer that its reader never takes waits on the node, whole. Beyond a few of them, the network's next request is refused at
    /// once, while another network's is answered as ever; and the place of an answer given up is free again.
    /// </summary>
    [Fact]
    public async Task A_network_that_reads_none_of_its_answers_holds_no_more_of_them_than_its_open_requests()
    {
        const int Most = 4;
        const string Reader = "198.51.100.7", Other = "203.0.113.66";
        var server = await Serve(Store.Sqlite, $"--OpenRequestsPerNetwork={Most}");
        var owner = await Client.Join(server);
        // A control character is written as six in the answer: 11 MiB, far more than the sockets between the node and a reader
        // that takes nothing can hold.
        string[] keys = [.. Enumerable.Range(0, 30).Select(key => $"page{key}")];
        foreach (var key in keys)
            await owner.Write(key, new string('\u0001', 64 << 10));
        var asking = JsonSerializer.SerializeToUtf8Bytes(new GetPlayerData(keys, owner.Id), Wire.Json);

        var stalled = new List<Socket>();
        for (var each = 0; each < Most; each++)
            stalled.Add(await AskAndStopReading(server, Reader, owner.Connection.Login!.Session, asking));
        var refused = await ErrorOf(Reader);
        var elsewhere = await ErrorOf(Other);
        foreach (var socket in stalled)
            socket.Dispose();

        var freed = await ErrorOf(Reader);
        for (var tries = 0; freed is not null && tries < 100; tries++)
        {
            await Task.Delay(100);
            freed = await ErrorOf(Reader);
        }

        Assert.Equal(((BackendErrorCode?)BackendErrorCode.TooManyRequests, (BackendErrorCode?)null, (BackendErrorCode?)null), (refused, elsewhere, freed));

        async Task<BackendErrorCode?> ErrorOf(string source) =>
            (await Forwarded.From(server, source).Send(new GetSettingsFiles())).Error?.Code;
    }

    /// <summary>Posts a request through the node's proxy and reads the first bytes of its answer, and no more.</summary>
    static async Task<Socket> AskAndStopReading(Uri server, string source, string session, byte[] body)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        await socket.ConnectAsync(server.Host, server.Port);
        var head = $"POST /api/{nameof(GetPlayerData)} HTTP/1.1\r\nHost: {server.Authority}\r\nAuthorization: Bearer {session}\r\n"
            + $"X-Forwarded-For: {source}\r\nX-Forwarded-Proto: https\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head).Concat(body).ToArray());
        var start = new byte[16];
        var read = await socket.ReceiveAsync(start);
        Assert.StartsWith("HTTP/1.1 200", Encoding.ASCII.GetString(start, 0, read));
        return socket;
    }
}
