using System.Text.Json;
using Dapper;
using static Vexmar.Protocol.BackendErrorCode;

namespace Vexmar.Server.Tests;

/// <summary>
/// What a hostile client tries against accounts, records and bots, a row each, with what it must get. Each row has two nodes on one
/// database to itself, reached through a proxy so that it can speak from more than one network address.
/// </summary>
public sealed class AccountAttackTests(LocalPostgres postgres) : BackendTest(postgres)
{
    const string Owner = "198.51.100.7", Stranger = "203.0.113.66";
    const string Email = "owner@example.org", Password = "correct horse", Backup = "saveDataBackup";
    const int KiB = 1 << 10;

    static readonly BackendSettings defaults = new();

    static readonly (BackendErrorCode?, string?) wrongSignIn = (InvalidEmailOrPassword, "Wrong e-mail address or password.");

    static readonly Attack[] attacks =
    [
        new(
            "a large private value under a key of its own",
            async scene => await ErrorOf(await scene.Player(), Write("notes", Text(defaults.LargestValueKiB * KiB + 1))),
            InvalidParams),
        new(
            "a backup past its bound",
            async scene => await ErrorOf(await scene.Player(), Write(Backup, Text(defaults.LargestBackupKiB * KiB + 1))),
            InvalidParams),
        new(
            "values each within bounds, past the player's total",
            async scene =>
            {
                var player = await scene.Player();
                Assert.Null(await ErrorOf(player, Write(Backup, Text(defaults.LargestBackupKiB * KiB))));
                var kept = 0;
                while (kept < 30 && await ErrorOf(player, Write($"key{kept}", Text(defaults.LargestValueKiB * KiB))) is null)
                    kept++;
                return kept;
            },
            (defaults.DataPerPlayerKiB - defaults.LargestBackupKiB) / defaults.LargestValueKiB),
        new(
            "the game's own backup and army",
            async scene =>
            {
                var player = await scene.Player();
                var save = PackedText.Pack(string.Join(',', Enumerable.Range(0, 20_000).Select(i => $"\"key{i}\":{i * 7919 % 10007}")));
                var army = Client.FullArmy;
                return (await ErrorOf(player, Write(Backup, save)),
                    await ErrorOf(player, new UpdatePlayerData(new() { ["armyBackup_Defending"] = army }, DataPermission.Public)));
            },
            ((BackendErrorCode?)null, (BackendErrorCode?)null)),
        new(
            "an e-mail sign-in to an address that has no account",
            async scene =>
            {
                await scene.Registered();
                return Described(await scene.On(0, Stranger).Send(new LoginWithEmail("nobody@example.org", Password)));
            },
            wrongSignIn),
        new(
            "an e-mail sign-in with a wrong password",
            async scene =>
            {
                await scene.Registered();
                return Described(await scene.On(0, Stranger).Send(new LoginWithEmail(Email, "wrong horse")));
            },
            wrongSignIn),
        new(
            "recovery mails for an unknown and a known address",
            async scene =>
            {
                await scene.Registered();
                var stranger = scene.On(0, Stranger);
                var unknown = await ErrorOf(stranger, new SendRecoveryMail(Wire.DefaultTitleId, "nobody@example.org"));
                var known = await ErrorOf(stranger, new SendRecoveryMail(Wire.DefaultTitleId, Email));
                return (unknown, known, $"{(await scene.Mail.Next()).To}");
            },
            ((BackendErrorCode?)null, (BackendErrorCode?)null, Email)),
        new(
            "a stranger's guesses on both nodes, then the owner's password",
            async scene =>
            {
                await scene.Registered();
                await Guess(scene, 2 * defaults.PasswordTriesPerMinute + 1);
                return await ErrorOf(scene.On(0, Owner), new LoginWithEmail(Email, Password));
            },
            null),
        new(
            "guesses from one address spread over both nodes",
            async scene =>
            {
                await scene.Registered();
                return (await Guess(scene, 2 * defaults.PasswordTriesPerMinute + 2)).Count(answer => answer == InvalidEmailOrPassword);
            },
            defaults.PasswordTriesPerMinute),
        new(
            "device logins from one address spread over both nodes",
            async scene =>
            {
                var answers = new List<BackendErrorCode?>();
                for (var login = 0; login < 10; login++)
                    answers.Add(await ErrorOf(scene.On(login, Stranger), new LoginWithDevice($"device {login}")));
                return answers.Count(answer => answer is null);
            },
            5,
            "--LoginsPerMinute=5"),
        new(
            "logins past the bound on sessions",
            async scene =>
            {
                var sessions = new List<BackendConnection>();
                for (var login = 0; login < defaults.SessionsPerPlayer + 5; login++)
                    sessions.Add(await scene.Player(device: "phone"));
                return (await Task.WhenAll(sessions.Select(session => ErrorOf(session, new GetTime())))).Count(error => error is null);
            },
            defaults.SessionsPerPlayer),
        new(
            "sessions left to expire by a player who never comes back",
            async scene =>
            {
                var gone = Players.Named((await scene.Player(device: "old phone")).Login!.PlayerId, Players.Nobody);
                scene.Wait(Tokens.LifeOf(TokenKind.Session) + TimeSpan.FromDays(1));
                await scene.Player();
                return await scene.Database.Read(db =>
                    db.ExecuteScalarAsync<long>("SELECT COUNT(*) FROM tokens WHERE player = @gone", new { gone }));
            },
            0L),
        new(
            "bots from several free accounts at one address, over both nodes",
            async scene =>
            {
                var accounts = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => scene.Player(Stranger)));
                var made = 0;
                for (var bot = 0; bot < defaults.BotsPerMinute + 6; bot++)
                {
                    var caller = scene.On(bot, Stranger);
                    caller.Login = accounts[bot % accounts.Length].Login;
                    made += (await caller.Send(Bot("PVPNAME_Big", "Name_Bear", "BigBear"))).Result?.Error is null ? 1 : 0;
                }

                return made;
            },
            defaults.BotsPerMinute),
        new(
            "a bot with a name of its own",
            async scene =>
            {
                var player = await scene.Player();
                var bot = (await player.Send(Bot("PVPNAME_Beautiful", "Name_ArcticHare", "Visit evil.example"))).Result!.Value!.Value;
                var entry = (await player.Send(new GetLeaderboardAroundPlayer("shiftRank", bot.GetString()!, 1))).Result!.Entries;
                return Assert.Single(entry).DisplayName;
            },
            "BeautifulArcticHare"),
        new(
            "a bot whose names are not the library's",
            async scene => (await (await scene.Player()).Send(Bot("Visit evil.example", "Name_Bear", "BigBear"))).Result?.Error?.Name,
            $"{InvalidParams}"),
    ];

    public static TheoryData<Store, string> Rows()
    {
        var rows = new TheoryData<Store, string>();
        foreach (var store in new[] { Store.Sqlite, Store.Postgres })
        {
            foreach (var attack in attacks)
                rows.Add(store, attack.Name);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public async Task A_hostile_request_gets_no_more_than_its_due(Store store, string attack)
    {
        using var mail = new MailServer();
        var row = attacks.Single(each => each.Name == attack);
        string[] settings = [.. mail.Settings, .. row.Settings];
        var nodes = await Task.WhenAll(Serve(store, settings), Serve(store, settings));
        using var database = new Database(DatabaseIn(store));
        Assert.Equal(row.Gets, await row.Send(new Scene(nodes, mail, database, wait => Clock.Now += wait)));
    }

    [Fact]
    public void A_season_is_made_once_and_again_only_when_its_template_changes()
    {
        var template = Path.Combine(ContentFolder, "title", "seasons.json");
        var title = new TitleFiles(ContentFolder, Clock);
        var made = new List<string>();
        foreach (var coins in new[] { 100, 100, 200 })
        {
            var tiers = $$"""[{ "free": { "coins": {{coins}} }, "premium": {} }]""";
            File.WriteAllText(template, $$"""{ "name": "Pass", "ticketsPerTier": 5, "tiers": {{tiers}} }""");
            File.SetLastWriteTimeUtc(template, DateTime.UnixEpoch.AddDays(coins));
            made.Add(title.Read(new GetTitleData(["season-2027-03"])).Data["season-2027-03"]);
        }

        Assert.Same(made[0], made[1]);
        Assert.NotEqual(made[1], made[2]);
    }

    static string Text(int bytes) => new('x', bytes);

    static UpdatePlayerData Write(string key, string value) => new(new() { [key] = value }, DataPermission.Private);

    static CallFunction Bot(string displayName, string avatar, string debugName) =>
        new("createFakeUser", JsonSerializer.SerializeToElement(
            new { id = $"{Guid.NewGuid()}", displayName, avatar, armyPacket = Client.FullArmy, rank = 9, debugName }));

    static async Task<BackendErrorCode?> ErrorOf<T>(BackendConnection connection, IRequest<T> request)
        where T : class =>
        (await connection.Send(request)).Error?.Code;

    static (BackendErrorCode?, string?) Described<T>(Reply<T> reply)
        where T : class =>
        (reply.Error?.Code, reply.Error?.Message);

    /// <summary>Wrong passwords for the owner's address from the stranger's, to each node in turn.</summary>
    static async Task<List<BackendErrorCode?>> Guess(Scene scene, int times)
    {
        var answers = new List<BackendErrorCode?>();
        for (var guess = 0; guess < times; guess++)
            answers.Add(await ErrorOf(scene.On(guess, Stranger), new LoginWithEmail(Email, $"guess {guess}")));
        return answers;
    }

    sealed record Attack(string Name, Func<Scene, Task<object?>> Send, object? Gets, params string[] Settings);

    sealed class Scene(Uri[] nodes, MailServer mail, Database database, Action<TimeSpan> wait)
    {
        public MailServer Mail => mail;

        public Database Database => database;

        public void Wait(TimeSpan time) => wait(time);

        /// <summary>A line to one of the nodes, counted round, from an address.</summary>
        public BackendConnection On(int node, string source) => Forwarded.From(nodes[node % nodes.Length], source);

        /// <summary>A device's player, signed in on the first node.</summary>
        public async Task<BackendConnection> Player(string source = Owner, string? device = null)
        {
            var line = On(0, source);
            var reply = await line.Send(new LoginWithDevice(device ?? $"{Guid.NewGuid()}"));
            Assert.True(reply.Succeeded, $"{reply.Error}");
            return line;
        }

        public async Task Registered()
        {
            var reply = await On(0, Owner).Send(new RegisterAccount(Email, Password));
            Assert.True(reply.Succeeded, $"{reply.Error}");
        }
    }
}
