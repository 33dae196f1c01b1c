using System.Net;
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
            "a name, an avatar, a frame and a place that the game never gives out, beside the game's own",
            async scene =>
            {
                var player = await scene.Player();
                Dictionary<string, string> own = new()
                {
                    ["displayName"] = "PVPNAME_Abandoned", ["displayUnit"] = "Name_Bear", ["displayRarity"] = "Ultra",
                    ["leaderboardMarker"] = "41",
                };
                Dictionary<string, string>[] forged =
                [
                    new() { ["displayName"] = $"PVPNAME_Bold\u202E\u0007{new string('W', 60 << 10)}" },
                    new() { ["displayName"] = "Name_Bear" },
                    new() { ["displayName"] = "PVPNAME_Abandoned", ["displayUnit"] = "Name_Giant_Frog" },
                    new() { ["displayRarity"] = "Legendary" },
                    new() { ["leaderboardMarker"] = "-1" },
                ];
                var answers = new List<string?> { $"{await ErrorOf(player, new UpdatePlayerData(own, DataPermission.Public))}" };
                foreach (var values in forged)
                {
                    answers.Add($"{await ErrorOf(player, new UpdatePlayerData(values, DataPermission.Public))}");
                    var parameters = new { id = "", values, permission = "public" };
                    var call = new CallFunction("setPlayerData", JsonSerializer.SerializeToElement(parameters));
                    answers.Add((await player.Send(call)).Result?.Error?.Name);
                }

                var stored = await (await scene.Player(Stranger)).Send(new GetPlayerData([.. own.Keys], player.Login!.PlayerId));
                return (string.Join(',', answers), string.Join(',', own.Keys.Select(key => stored.Result!.Records[key].Value)));
            },
            ($",{string.Join(',', Enumerable.Repeat($"{InvalidParams}", 10))}", "PVPNAME_Abandoned,Name_Bear,Ultra,41")),
        new(
            "a stranger's link of the owner's address, then the owner's registration",
            async scene =>
            {
                var stranger = await scene.Player(Stranger);
                var linked = await ErrorOf(stranger, new LinkEmail(Email, "stranger's", "stranger"));
                var registered = await ErrorOf(scene.On(1, Owner), new RegisterAccount(Email, Password));
                var (toStranger, toOwner) = (await scene.Mail.Next(), await scene.Mail.Next());
                await MailServer.Confirm(toOwner);
                var afterwards = (
                    await ErrorOf(scene.On(0, Stranger), new LoginWithEmail(Email, "stranger's")),
                    await ErrorOf(scene.On(0, Owner), new LoginWithEmail(Email, Password)),
                    await ErrorOf(await scene.Player(Stranger), new RegisterAccount(Email, "stranger's")),
                    (await stranger.Send(new GetAccountInfo(""))).Result?.Email);
                return (linked, registered, $"{toStranger.To}", afterwards, await MailServer.Confirm(toStranger));
            },
            ((BackendErrorCode?)null, (BackendErrorCode?)null, Email,
                ((BackendErrorCode?)InvalidEmailOrPassword, (BackendErrorCode?)null, (BackendErrorCode?)EmailAddressNotAvailable, (string?)null),
                HttpStatusCode.Gone)),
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
            "logins past the bound on sessions, all within one second",
            async scene =>
            {
                var sessions = new List<BackendConnection>();
                for (var login = 0; login < defaults.SessionsPerPlayer + 3; login++)
                    sessions.Add(await scene.Player(device: "phone"));
                var answers = await Task.WhenAll(sessions.Select(session => ErrorOf(session, new GetTime())));
                return string.Concat(answers.Select(error => error is null ? '1' : '0'));
            },
            $"{new string('0', 3)}{new string('1', defaults.SessionsPerPlayer)}"),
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
        new(
            "sign-ins from the many addresses of one IPv6 network, over both nodes",
            async scene => (await SignIns(scene, 10, In64), await ErrorOf(scene.On(1, "2001:db8:5:8::1"), new LoginWithDevice("other"))),
            (5, (BackendErrorCode?)null),
            "--LoginsPerMinute=5"),
        new(
            "sign-ins from an IPv4 address, half of them written as IPv6",
            async scene => await SignIns(scene, 10, login => login % 2 == 0 ? Stranger : $"::ffff:{Stranger}"),
            5,
            "--LoginsPerMinute=5"),
        new(
            "sign-ins through the proxy, each naming another sender before the one that the proxy saw",
            async scene => await SignIns(scene, 10, login => $"10.0.0.{login}, {Stranger}"),
            5,
            "--LoginsPerMinute=5"),
        new(
            "sign-ins across the turn of a minute",
            async scene =>
            {
                scene.Wait(TimeSpan.FromSeconds(59.5));
                var before = await SignIns(scene, 5, _ => Stranger);
                scene.Wait(TimeSpan.FromSeconds(1));
                return before + await SignIns(scene, 5, _ => Stranger);
            },
            5,
            "--LoginsPerMinute=5"),
        new(
            "password guesses at one address from the many addresses of one IPv6 network",
            async scene =>
            {
                await scene.Registered();
                var answers = new List<BackendErrorCode?>();
                for (var guess = 0; guess < 2 * defaults.PasswordTriesPerMinute; guess++)
                    answers.Add(await ErrorOf(scene.On(guess, In64(guess)), new LoginWithEmail(Email, $"guess {guess}")));
                return answers.Count(answer => answer == InvalidEmailOrPassword);
            },
            defaults.PasswordTriesPerMinute),
        new(
            "bots from the many addresses of one IPv6 network",
            async scene =>
            {
                var account = await scene.Player(In64(0));
                var made = 0;
                for (var bot = 0; bot < defaults.BotsPerMinute + 6; bot++)
                {
                    var caller = scene.On(bot, In64(bot));
                    caller.Login = account.Login;
                    made += (await caller.Send(Bot("PVPNAME_Abandoned", "Name_Wolf", "AbandonedWolf"))).Result?.Error is null ? 1 : 0;
                }

                return made;
            },
            defaults.BotsPerMinute),
        new(
            "new accounts from one IPv6 network, hour after hour, and an old account's sign-in",
            async scene =>
            {
                await scene.Player(device: "old device");
                var made = new List<int>();
                for (var hour = 0; hour < 4; hour++)
                {
                    made.Add(await SignIns(scene, 4, login => In64(10 * hour + login)));
                    scene.Wait(TimeSpan.FromHours(1));
                }

                return (string.Join(' ', made), await ErrorOf(scene.On(1, In64(99)), new LoginWithDevice("old device")));
            },
            ("3 2 0 0", (BackendErrorCode?)null),
            "--NewAccountsPerHour=3",
            "--NewAccountsPerDay=5"),
        new(
            "backups of new players at one address, past what it may add in a day",
            async scene =>
            {
                var backup = Text(1000 * KiB);
                var players = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => scene.Player()));
                var stored = 0;
                foreach (var player in players)
                    stored += await ErrorOf(player, Write(Backup, backup)) is null ? 1 : 0;
                var again = await ErrorOf(players[0], Write(Backup, Text(999 * KiB)));
                var refused = await ErrorOf(players[^1], Write(Backup, backup));
                scene.Wait(TimeSpan.FromDays(1));
                return (stored, again, refused, await ErrorOf(players[^1], Write(Backup, backup)));
            },
            (3, (BackendErrorCode?)null, (BackendErrorCode?)TooManyRequests, (BackendErrorCode?)null),
            "--DataPerNetworkPerDayMiB=3"),
        new(
            "a battle reported from a network that may store nothing more, whose histories the server writes",
            async scene =>
            {
                var (defender, attacker) = (await scene.Player(), await scene.Player());
                var armies = new UpdatePlayerData(
                    new() { ["armyBackup_Attacking"] = Client.FullArmy, ["armyBackup_Defending"] = Client.FullArmy }, DataPermission.Public);
                foreach (var player in new[] { defender, attacker })
                    Assert.Null(await ErrorOf(player, armies));
                var battle = (await attacker.Send(new StartBattle(defender.Login!.PlayerId))).Result!.BattleId;
                var spent = Forwarded.From(await scene.Node("--DataPerNetworkPerDayMiB=0"), Owner);
                spent.Login = attacker.Login;
                return (await ErrorOf(spent, Write("notes", "more")), await ErrorOf(spent, new ReportBattle(battle, false)));
            },
            ((BackendErrorCode?)TooManyRequests, (BackendErrorCode?)null)),
        new(
            "writes to a node whose database's disk is short of space",
            async scene =>
            {
                var player = await scene.Player();
                Assert.Null(await ErrorOf(player, Write("notes", "kept")));
                var low = Forwarded.From(await scene.Node("--LeastFreeDiskMiB=2147483647", $"--DatabaseDisk={scene.Folder}"), Owner);
                low.Login = player.Login;
                var refused = Described(await low.Send(Write("notes", "lost")));

                // Reads are served even when the node's clearing away of full buckets is due.
                scene.Wait(Limits.SweepEvery);
                var read = (await low.Send(new GetPlayerData(["notes"], ""))).Result?.Records["notes"].Value;
                return (refused, read, await ErrorOf(low, new LoginWithDevice("a new device")));
            },
            (((BackendErrorCode?)ServiceUnavailable, (string?)Database.ShortOfDisk), (string?)"kept", (BackendErrorCode?)ServiceUnavailable)),
        new(
            "a stranger's recovery requests for the owner's address, from one IPv6 network, then the owner's",
            async scene =>
            {
                await scene.Registered();
                var answers = new List<BackendErrorCode?>();
                for (var request = 0; request < 6; request++)
                    answers.Add(await ErrorOf(scene.On(request, In64(request)), new SendRecoveryMail(Wire.DefaultTitleId, Email)));
                return (answers.Count(answer => answer == TooManyRequests),
                    await ErrorOf(scene.On(0, Owner), new SendRecoveryMail(Wire.DefaultTitleId, Email)));
            },
            (6 - defaults.RecoveryMailsPerHour, (BackendErrorCode?)null)),
        new(
            "the owner's address under other spellings: registered, signed in with and asked to mail, from many networks",
            async scene =>
            {
                // Each goes to the owner's mailbox.
                string[] spellings = ["owner@ｅxample.org", "\"owner\"@example.org", "owner@example.org.", "OWNER@EXAMPLE.ORG"];
                await scene.Registered();
                var registered = new List<BackendErrorCode?>();
                foreach (var (index, spelling) in spellings.Index())
                    registered.Add(await ErrorOf(scene.On(index, $"203.0.113.{index}"), new RegisterAccount(spelling, "stranger's")));
                var signedIn = await ErrorOf(scene.On(0, Owner), new LoginWithEmail("\"owner\"@ｅxample.org.", Password));

                scene.Wait(TimeSpan.FromHours(1));
                for (var request = 0; request < 2 * spellings.Length; request++)
                {
                    var asked = new SendRecoveryMail(Wire.DefaultTitleId, spellings[request % spellings.Length]);
                    Assert.Null(await ErrorOf(scene.On(request, $"198.18.0.{request}"), asked));
                }

                // The hour's mails, then the one that the inbox's bucket gives back a third of an hour later.
                for (var mail = 0; mail < 3; mail++)
                    await scene.Mail.Next();
                scene.Wait(TimeSpan.FromMinutes(20));
                Assert.Null(await ErrorOf(scene.On(0, Owner), new SendRecoveryMail(Wire.DefaultTitleId, spellings[0])));
                await scene.Mail.Next();
                var to = scene.Mail.Received.Select(mail => $"{mail.To}").Distinct();
                return (string.Join(' ', registered), signedIn, string.Join(' ', to), scene.Mail.Received.Count);
            },
            (string.Join(' ', Enumerable.Repeat(EmailAddressNotAvailable, 4)), (BackendErrorCode?)null, Email, 5),
            "--MailsPerAddressPerHour=3"),
        new(
            "recovery requests for one address from many networks",
            async scene =>
            {
                // The mail that proved the address counts in its inbox's bucket too, so the strangers come once it is full again.
                await scene.Registered();
                scene.Wait(TimeSpan.FromHours(1));
                var answers = new List<BackendErrorCode?>();
                for (var network = 0; network < 6; network++)
                    answers.Add(await ErrorOf(scene.On(network, $"203.0.113.{network}"), new SendRecoveryMail(Wire.DefaultTitleId, Email)));
                for (var mail = 0; mail < 3; mail++)
                    await scene.Mail.Next();

                // The inbox's bucket gives one mail back each third of an hour.
                scene.Wait(TimeSpan.FromMinutes(20));
                answers.Add(await ErrorOf(scene.On(0, Owner), new SendRecoveryMail(Wire.DefaultTitleId, Email)));
                await scene.Mail.Next();
                return (answers.Count(answer => answer is null), scene.Mail.Received.Count);
            },
            (7, 5),
            "--MailsPerAddressPerHour=3"),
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
        var scene = new Scene(nodes, mail, database, wait => Clock.Now += wait, more => Serve(store, [.. settings, .. more]), Folder);
        Assert.Equal(row.Gets, await row.Send(scene));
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

    /// <summary>An address of one IPv6 network, a /64, for each number.</summary>
    static string In64(int host) => $"2001:db8:5:7::{host + 1:x}";

    /// <summary>Device sign-ins of new players, each from the address given for it, to each node in turn.</summary>
    static async Task<int> SignIns(Scene scene, int times, Func<int, string> source)
    {
        var passed = 0;
        for (var login = 0; login < times; login++)
            passed += await ErrorOf(scene.On(login, source(login)), new LoginWithDevice($"{Guid.NewGuid()}")) is null ? 1 : 0;
        return passed;
    }

    /// <summary>Wrong passwords for the owner's address from the stranger's, to each node in turn.</summary>
    static async Task<List<BackendErrorCode?>> Guess(Scene scene, int times)
    {
        var answers = new List<BackendErrorCode?>();
        for (var guess = 0; guess < times; guess++)
            answers.Add(await ErrorOf(scene.On(guess, Stranger), new LoginWithEmail(Email, $"guess {guess}")));
        return answers;
    }

    sealed record Attack(string Name, Func<Scene, Task<object?>> Send, object? Gets, params string[] Settings);

    sealed class Scene(
        Uri[] nodes, MailServer mail, Database database, Action<TimeSpan> wait, Func<string[], Task<Uri>> serve, string folder)
    {
        public MailServer Mail => mail;

        public Database Database => database;

        public string Folder => folder;

        /// <summary>Starts another node on the same database, with these settings besides the row's.</summary>
        public Task<Uri> Node(params string[] settings) => serve(settings);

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

        /// <summary>The owner's account, with the address proved.</summary>
        public async Task Registered()
        {
            var reply = await On(0, Owner).Send(new RegisterAccount(Email, Password));
            Assert.True(reply.Succeeded, $"{reply.Error}");
            Assert.Equal(HttpStatusCode.OK, await MailServer.Confirm(await mail.Next()));
        }
    }
}
