/*
 * Sends damaged input at the packed text format, at the request endpoints and at the password
 * reset page, and checks that it is refused in an orderly way. Each test first sets up sound data,
 * then loops over rounds in which a Mangler spoils a copy of something valid. A round may be
 * refused or may happen to succeed, but it must not end in a server fault. After the loops, the
 * endpoint and reset page tests use sound requests to check that other players' data, the
 * passwords and the reset link came through.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Web;

namespace Vexmar.Server.Tests;

public sealed class DamagedInputTests(LocalPostgres postgres) : BackendTest(postgres)
{
    /// <summary>
    /// The seed is fixed and xUnit makes a new instance for each test case, so each case begins
    /// with the same dice. An extra draw in the middle of a test changes the damage in the rounds
    /// after it.
    /// </summary>
    readonly Mangler mangler = new(seed: 1);

    [Fact]
    public void A_damaged_packed_text_is_refused_and_never_reads_as_another()
    {
        // Entries that are alike but not equal, such as "1:1:1 猫" and "1:45:3 猫", joined into a
        // text long enough to have a beginning, a middle and an end to damage.
        var text = string.Join('_', Enumerable.Range(0, 200).Select(i => $"{i % 44}:{i}:{i % 7} 猫"));
        var packed = PackedText.Pack(text);
        for (var round = 0; round < Mangler.Rounds(5000); round++)
        {
            // Damage near the end is the likeliest to go unnoticed.
            var kept = round % 2 == 0 ? 0 : packed.Length - 24;
            var (damaged, read) = (packed[..kept] + mangler.Damage(packed[kept..]), "");
            // read begins empty and is set only if unpacking succeeds, so the check below can tell
            // a refusal from a text that was read.
            var refusal = Record.Exception(() => read = PackedText.Unpack(damaged));
            // Damage may leave the meaning intact, so reading the right text is as good as
            // refusing. Reading another text fails, and so does an exception of another type.
            Assert.True(refusal is InvalidDataException || read == text, $"Round {round} gave {refusal?.ToString() ?? read}");
        }
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Every_endpoint_answers_a_damaged_request_or_says_what_is_wrong_and_nobody_else_loses_anything(Store store)
    {
        var server = await Serve(store);
        // The vandal's session sends the damaged requests. The bystander is the one they are aimed
        // at, and must have something to lose: a save, a win and an open battle.
        var (line, bystander, vandal) = (new HttpTransport(server), await Client.Join(server), await Client.Join(server));
        await bystander.Write("save", "precious", DataPermission.Private);
        await Task.WhenAll(bystander.Enlist(), vandal.Enlist());
        await bystander.Fight(vandal.Id, win: true, Clock);
        var requests = Requests(bystander.Id, await bystander.StartBattle(vandal.Id));
        // Compares the examples with the request types found by reflection, so a new request type
        // fails here until Requests has an example of it. Sets are compared because several
        // examples share the type CallFunction.
        Assert.Equal(
            typeof(Wire).Assembly.GetTypes().Where(type => type.GetInterface(typeof(IRequest<>).Name) is not null).ToHashSet(),
            requests.Select(request => request.GetType()).ToHashSet());

        foreach (var request in requests)
        {
            // Hashing a password is slow on purpose.
            var rounds = request is LoginWithEmail or RegisterAccount or LinkEmail ? 5 : 20;
            for (var round = 0; round < Mangler.Rounds(rounds); round++)
            {
                var body = mangler.DamageJson(JsonSerializer.Serialize(request, Wire.Json));
                var (status, answer) =
                    await line.Send(request.GetType().Name, vandal.Connection.Login!.Session, Encoding.UTF8.GetBytes(body), default);
                // An answer other than OK must itself be readable as an error; one that is not
                // makes the test fail here.
                var error = status == (int)HttpStatusCode.OK ? null : JsonSerializer.Deserialize<BackendError>(answer, Wire.Json);
                // Any refusal with a message of its own will do. An empty message or the general
                // fault message means that the request was not refused but broke something.
                Assert.False(error?.Message is "" or Backend.FaultMessage, $"{request.GetType().Name} broke on {body}");
            }
        }

        Assert.Equal("precious", await bystander.Read("save"));
        // The vandal's requests may name the bystander, so the numbers may grow. They may not drop
        // below the win from the setup, and the coins may not turn negative.
        Assert.InRange(await bystander.Statistic("wins"), 1, int.MaxValue);
        Assert.InRange(await bystander.Collect(), 0, int.MaxValue);
        // The list may be empty, but whoever is on it must be the vandal: damage must not invent
        // attackers.
        Assert.All(await bystander.Attackers(), attacker => Assert.Equal(vandal.Id, attacker));
    }

    /// <summary>
    /// Two accounts are used so that a forged token which opened somebody else's account would show
    /// as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task The_reset_page_answers_damaged_links_and_forms_without_changing_a_password_or_spending_the_link(Store store)
    {
        const string Email = "robin@example.org", Password = "acorns and hay";
        using var mail = new MailServer();
        using var browser = new HttpClient();
        var server = await Serve(store, mail.Settings);
        var (owner, bystander) = (new Client(server), new Client(server));
        await owner.Send(new RegisterAccount(Email, Password));
        await bystander.Send(new RegisterAccount($"other.{Email}", Password));
        // Two accounts mean two mails to confirm. The loop takes them as they come, so it does not
        // matter whose is first.
        foreach (var _ in new[] { owner, bystander })
            Assert.Equal(HttpStatusCode.OK, await MailServer.Confirm(await mail.Next()));
        await owner.Send(new SendRecoveryMail(Wire.DefaultTitleId, Email));
        // The mailed link is split into its token and the bare page address, so that each round
        // can put the page together with a query of its own.
        var link = new Uri(Regex.Match((await mail.Next()).TextBody!, @"http\S+").Value);
        var token = HttpUtility.ParseQueryString(link.Query)["token"]!;
        var page = new Uri(link.GetLeftPart(UriPartial.Path));

        string[] forms = ["application/x-www-form-urlencoded", "multipart/form-data", "multipart/form-data; boundary=x"];
        // The body is always built as a urlencoded form, so most of these types contradict it. The
        // empty one stands for sending no Content-Type at all.
        string[] types = [.. forms, "application/json", "text/plain", ""];
        for (var round = 0; round < Mangler.Rounds(60); round++)
        {
            var forged = Forge();
            List<string> fields = [$"token={Uri.EscapeDataString(forged)}", $"password={Uri.EscapeDataString(mangler.Damage(Password))}"];
            // One round in three adds another field, either a second forged token or a damaged
            // second password, so that repeated names are tried too.
            if (mangler.Dice.Next(3) == 0)
                fields.Add(mangler.Dice.Next(2) == 0 ? $"token={Uri.EscapeDataString(Forge())}" : mangler.Damage("password=x&"));

            // The sound token may ride in a damaged query, which only shows the form, but never in a form that could be sent.
            var query = mangler.Dice.Next(4) == 0
                ? $"?token={token}&{mangler.Damage("token=%41")}"
                : $"?{mangler.Damage($"token={forged}")}";
            var form = string.Join('&', fields);
            // In one round of four the finished form is damaged once more, which can break the
            // separators and escapes that the fields were built with.
            var body = Encoding.UTF8.GetBytes(mangler.Dice.Next(4) == 0 ? mangler.Damage(form) : form);
            var content = new ByteArrayContent(body);
            if (mangler.Pick(types) is not "" and var type)
                content.Headers.TryAddWithoutValidation("Content-Type", type);

            var shown = await browser.GetAsync(new Uri(page, query));
            var sent = await browser.PostAsync(page, content);
            foreach (var answer in new[] { shown, sent })
            {
                var text = await answer.Content.ReadAsStringAsync();
                // Refusals are expected, so any status below 500 passes, and the text is then
                // searched for the message of a successful change.
                Assert.True((int)answer.StatusCode < 500, $"Round {round} broke the page with {query} and {form}: {text}");
                Assert.DoesNotContain("Password changed", text);
            }
        }

        // Both old passwords must still log in, and only then is the true token used. That it
        // works now shows that no earlier round had spent it.
        await new Client(server).Send(new LoginWithEmail(Email, Password));
        await new Client(server).Send(new LoginWithEmail($"other.{Email}", Password));
        var kept = await browser.PostAsync(page, new FormUrlEncodedContent([new("token", token), new("password", "a new password")]));
        Assert.Equal(HttpStatusCode.OK, kept.StatusCode);
        await new Client(server).Send(new LoginWithEmail(Email, "a new password"));

        // Damage can return its input unchanged. The sound token would then really change the
        // password, so another is drawn until it differs.
        string Forge()
        {
            var forged = mangler.Damage(token);
            return forged == token ? Forge() : forged;
        }
    }

    /// <summary>
    /// Gives one valid example for each kind of request, and several for CallFunction, whose
    /// functions take different parameters. Many name the bystander or the bystander's battle, so
    /// that damage which slips through would hit somebody else.
    /// </summary>
    static object[] Requests(string other, string othersBattle)
    {
        const string Email = "robin@example.org", Password = "acorns and hay";
        var data = new Dictionary<string, string> { ["displayName"] = "Robin", ["armyBackup_Defending"] = PackedText.Pack("{}") };
        var defence = new Dictionary<string, int> { ["wins"] = 1, ["armyWins_Defending"] = 1, ["pvpPendingRewards"] = 20 };
        var history = new Dictionary<string, string> { [Client.Defences] = Client.History(other) };
        return
        [
            new LoginWithDevice("Standalone-0123456789abcdef"), new RegisterAccount(Email, Password), new LoginWithEmail(Email, Password),
            new LoginWithToken("abc123"), new LoginWithApple(Wire.DefaultTitleId, "e30.e30.e30", CreateAccount: true),
            new LinkEmail($"second.{Email}", Password, "robin"), new LinkApple("e30.e30.e30", ForceLink: true), new RevokeToken("abc123"),
            new SendRecoveryMail(Wire.DefaultTitleId, Email), new GetAccountInfo(other), new RegisterPushToken("abc123"),
            new GetTime(), new GetTitleData(["GeneralSettings"]), new GetSettingsFiles(),
            new UpdatePlayerData(data, DataPermission.Public), new GetPlayerData(["save", "displayName"], other),
            new UpdateStatistics(new() { ["shiftRank"] = 6000 }), new StartBattle(other), new ReportBattle(othersBattle, true),
            new GetLeaderboard("wins", 0, 10), new GetLeaderboardAroundPlayer("shiftRank", other, 10),
            Call("getPlayerStatistics", new { values = new[] { "wins" } }),
            Call("setPlayerData", new { id = other, values = history, permission = "public" }),
            Call("setPlayerData", new { id = "", values = data, permission = "public" }),
            Call("setStatistics", new { id = other, values = defence }),
            Call("setSharedStatistic", new { id = "", statisticName = "wins", value = 1 }),
            Call("createFakeUser", new { displayName = "PVPNAME_Big", avatar = "Name_Bear", armyPacket = Client.FullArmy, rank = 900, debugName = "bot" }),
            Call("collectPendingPlayerReward", new { id = other, collectId = "a-collect" }),
            Call("resetPvpData", new { id = other }),
        ];

        // The parameters become a JSON element inside the request, so they are written out as part
        // of its body and can be damaged with it.
        static CallFunction Call(string name, object parameters) => new(name, JsonSerializer.SerializeToElement(parameters));
    }
}
