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
}
