using System.Text.Json;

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
        var bots = new Throttle(database, Clock, "bots", 30);
        var spent = 0;
        while (await bots.TryCount("player 1"))
            spent++;

        Clock.Now -= TimeSpan.FromDays(1);
        var afterTheTurn = await bots.TryCount("player 1");
        Clock.Now += TimeSpan.FromSeconds(2);

        Assert.Equal((30, false, true), (spent, afterTheTurn, await bots.TryCount("player 1")));
    }

    /// <summary>Inside a game there is one player, and the clock is theirs to turn: nothing is counted by where it comes from.</summary>
    [Fact]
    public async Task Inside_a_game_the_arena_makes_every_bot_it_is_asked_for()
    {
        WithArenaTables();
        using var backend = new Backend(
            new BackendSettings { Database = DatabaseIn(Store.Sqlite), Content = ContentFolder, BotsPerMinute = 1, LeastFreeDiskMiB = 0 },
            Clock);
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

        var made = 0;
        for (var each = 0; each < 3; each++)
            made += (await player.Send(bot)).Result?.Error is null ? 1 : 0;
        Assert.Equal(3, made);
    }
}
