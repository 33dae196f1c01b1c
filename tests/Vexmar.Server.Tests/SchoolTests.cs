using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vexmar.Server.Tests;

/// <summary>
/// A class of thirty that plays for an hour behind its school's one IPv4 address, on two nodes of one database with the limits
/// as they ship: to every limit that counts by network, the class is one sender. Nothing the game asks for in play may be refused.
/// </summary>
public sealed partial class SchoolTests(LocalPostgres postgres) : BackendTest(postgres)
{
    const int Pupils = 30, Minutes = 60;
    const string School = "192.0.2.30";

    static readonly string[] opponentKeys =
        ["displayName", "displayUnit", "displayRarity", "armyBackup_Defending", "isBot", "leaderboardMarker"];

    readonly ConcurrentQueue<string> refusals = new();

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_class_behind_one_address_plays_for_an_hour_and_is_refused_nothing(Store store)
    {
        using var mail = new MailServer();
        using var browser = new HttpClient();
        string[] settings = [.. mail.Settings, $"--LoginsPerMinute={new BackendSettings().LoginsPerMinute}"];
        var nodes = await Task.WhenAll(Serve(store, settings), Serve(store, settings));
        var pupils = Enumerable.Range(0, Pupils).Select(number => new Pupil(number, Forwarded.From(nodes[number % 2], School))).ToArray();

        for (var minute = 0; minute < Minutes; minute++)
        {
            await Task.WhenAll(pupils.Select(pupil => Play(pupil, minute, pupils)));
            foreach (var _ in pupils.Where(pupil => minute == LinkMinute(pupil)))
                Assert.Equal(HttpStatusCode.OK, await MailServer.Confirm(await mail.Next()));
            foreach (var pupil in pupils.Where(pupil => minute == 40 + pupil.Number % 10))
                await Recover(pupil, mail, browser);
            Clock.Now += TimeSpan.FromMinutes(1);
        }

        Assert.Empty(refusals);
        Assert.All(pupils, pupil => Assert.True(pupil.IsNew));
    }

    /// <summary>
    /// One arena battle, as the game fights it: handed out as it starts, and its result reported as it ends, in the next minute.
    /// </summary>
    async Task Fight(Pupil attacker, string defender, bool attackerWon)
    {
        if (await Ask(attacker, new StartBattle(defender)) is { } ticket)
            attacker.Fought.Enqueue((ticket.BattleId, attackerWon));
    }

    /// <summary>The battles that ended since the last minute, each of which counts for both players in full.</summary>
    async Task Report(Pupil pupil)
    {
        while (pupil.Fought.TryDequeue(out var battle))
        {
            if (await Ask(pupil, new ReportBattle(battle.Id, battle.AttackerWon)) is { } answer && answer != new BattleCounted(battle.AttackerWon, answer.DefenderReward))
                refusals.Enqueue($"pupil {pupil.Number}, {Clock.Now:HH:mm}: a battle counted in part: {answer}");
        }
    }

    /// <summary>When the pupil gives their e-mail address, and follows the link mailed to prove it.</summary>
    static int LinkMinute(Pupil pupil) => 5 + pupil.Number % 10;

    /// <summary>What the pupil's game does in this minute of the lesson.</summary>
    async Task Play(Pupil pupil, int minute, Pupil[] pupils)
    {
        var number = pupil.Number;
        await Report(pupil);
        if (minute == 0)
            await Start(pupil);
        if (minute % 10 == number % 10)
            await Ask(pupil, new UpdatePlayerData(new() { ["saveDataBackup"] = Save(number, minute) }, DataPermission.Private));
        if (minute == LinkMinute(pupil) && await Ask(pupil, new LinkEmail(pupil.Email, pupil.Password, $"pupil{number}")) is { } linked)
            pupil.RememberToken = linked.RememberToken;
        if (minute == 15 + number % 5)
            await Search(pupil);
        if (minute is 20 or 30 or 40)
        {
            // A different classmate each time, as a pair may fight once a rally.
            var round = minute / 10 - 2;
            await Fight(pupil, pupils[(number + round + 1) % Pupils].Id, attackerWon: (number + round) % 2 == 0);
        }

        if (minute == 25 + number % 5 && await Call(pupil, "createFakeUser", Bot()) is { } bot)
            await Fight(pupil, bot.GetString()!, attackerWon: true);
        if (minute == 30 + number % 10)
            await SignInAgain(pupil);
        if (minute == 55 + number % 5)
        {
            await Call(pupil, "collectPendingPlayerReward", new { id = pupil.Id });
            await Ask(pupil, new GetPlayerData([Client.Defences, "opponentHistory_Attacking"]));
        }
    }

    /// <summary>The game's first start: a new account, the server's time and tables, a name, and the armies for the arena.</summary>
    async Task Start(Pupil pupil)
    {
        if (await Ask(pupil, new LoginWithDevice(pupil.Device)) is { } login)
            pupil.IsNew = login.NewlyCreated;
        await Ask(pupil, new GetTime());
        await Ask(pupil, new GetTitleData(["generalSettings", "activeBattlePass"]));
        await Ask(pupil, new GetSettingsFiles());
        await Ask(pupil, new GetPlayerData(["displayName", "displayUnit", "displayRarity"]));
        await Ask(pupil, new UpdatePlayerData(
            new() { ["displayName"] = "PVPNAME_Abandoned", ["displayUnit"] = "Name_Wolf" }, DataPermission.Public));
        var army = Client.Army(1, 2, 3);
        await Ask(pupil, new UpdatePlayerData(
            new() { ["armyBackup_Attacking"] = army, ["armyBackup_Defending"] = army }, DataPermission.Public));
        await Ask(pupil, new UpdateStatistics(new() { ["shiftRank"] = Client.BoarStrength }));
    }

    async Task Search(Pupil pupil)
    {
        await Ask(pupil, new UpdateStatistics(new() { ["shiftRank"] = Client.BoarStrength }));
        var page = await Ask(pupil, new GetLeaderboardAroundPlayer("shiftRank", pupil.Id, 10));
        foreach (var entry in (page?.Entries ?? []).Where(entry => entry.PlayerId != pupil.Id).Take(5))
            await Ask(pupil, new GetPlayerData(opponentKeys, entry.PlayerId));
    }

    /// <summary>A restart: the remembered sign-in, then the device's, as after a reinstall.</summary>
    async Task SignInAgain(Pupil pupil)
    {
        if (pupil.RememberToken is { } token)
            await Ask(pupil, new LoginWithToken(token));
        await Ask(pupil, new LoginWithDevice(pupil.Device));
    }

    /// <summary>A forgotten password: the mail, its link, a new password and a sign-in with it. Without an address, a refusal was noted.</summary>
    async Task Recover(Pupil pupil, MailServer mail, HttpClient browser)
    {
        if (pupil.RememberToken is null || await Ask(pupil, new SendRecoveryMail(Wire.DefaultTitleId, pupil.Email)) is null)
            return;

        var letter = await mail.Next();
        Assert.Equal(pupil.Email, $"{letter.To}");
        var link = Link().Match(letter.TextBody!).Value;
        var token = Token().Match(await browser.GetStringAsync(link)).Groups[1].Value;
        pupil.Password = $"new {pupil.Password}";
        var answer = await browser.PostAsync(link, new FormUrlEncodedContent([new("token", token), new("password", pupil.Password)]));
        if (!answer.IsSuccessStatusCode)
            refusals.Enqueue($"pupil {pupil.Number}: the new password: {answer.StatusCode}");
        await Ask(pupil, new LoginWithEmail(pupil.Email, pupil.Password));
    }

    async Task<T?> Ask<T>(Pupil pupil, IRequest<T> request)
        where T : class
    {
        var reply = await pupil.Line.Send(request);
        if (!reply.Succeeded)
            refusals.Enqueue($"pupil {pupil.Number}, {Clock.Now:HH:mm}: {request.GetType().Name}: {reply.Error}");
        return reply.Result;
    }

    async Task<JsonElement?> Call(Pupil pupil, string function, object parameters)
    {
        var answer = await Ask(pupil, new CallFunction(function, JsonSerializer.SerializeToElement(parameters)));
        if (answer?.Error is { } error)
            refusals.Enqueue($"pupil {pupil.Number}, {Clock.Now:HH:mm}: {function}: {error}");
        return answer?.Error is null ? answer?.Value : null;
    }

    static object Bot() =>
        new
        {
            id = $"{Guid.NewGuid()}",
            displayName = "PVPNAME_Abandoned",
            avatar = "Name_Wolf",
            armyPacket = Client.Army(1, 1, 2),
            rank = 5,
            debugName = "BoldWolf",
        };

    /// <summary>A packed save of some tens of KiB that grows a little as the lesson goes on.</summary>
    static string Save(int number, int minute) =>
        PackedText.Pack(string.Join(',', Enumerable.Range(0, 3000 + 20 * minute).Select(key => $"\"key{key}\":{key * number % 977}")));

    [GeneratedRegex(@"http\S+")]
    private static partial Regex Link();

    [GeneratedRegex("""name="token" value="(.+?)">""")]
    private static partial Regex Token();

    sealed class Pupil(int number, BackendConnection line)
    {
        public int Number => number;

        public BackendConnection Line => line;

        public string Id => line.Login?.PlayerId ?? "";

        public string Device { get; } = $"{Guid.NewGuid()}";

        public string Email => $"pupil{number}@school.example";

        public string Password { get; set; } = $"password {number}";

        public string? RememberToken { get; set; }

        public bool IsNew { get; set; }

        public Queue<(string Id, bool AttackerWon)> Fought { get; } = new();
    }
}
