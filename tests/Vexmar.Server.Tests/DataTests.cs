/*
 * Checks that stored and packed data survives intact and that bad requests leave it alone. Some
 * tests run a server and go through Client, through a bare transport for bodies the typed client
 * would not write, or through a plain HttpClient for the proxy headers. Others call the packing
 * and reloading code directly, with no server. Where a server is involved, the pattern is to write
 * a known value, disturb something and read the value back.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Vexmar.Server.Tests;

public sealed class DataTests(LocalPostgres postgres) : BackendTest(postgres)
{
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task An_acknowledged_packed_text_comes_back_identical_after_the_server_is_killed(Store store)
    {
        // Holds each byte value once and ends in two more zeros, which would be lost if trailing
        // zeros were taken for padding.
        var packed = PlayFabSerializer.BytesToString([.. Enumerable.Range(0, 256).Select(value => (byte)value), 0, 0]);
        Client client;
        // The server lives only as long as this block, and leaving it ends the process right after
        // the write was acknowledged. Whatever had not reached the database by then is gone.
        using (var server = new ServerProcess(DatabaseIn(store), ContentFolder))
        {
            client = await Client.Join(server.Address, "device");
            await client.Write("saveDataBackup", packed, DataPermission.Private);
        }

        // Shows that the first server is really gone, so the read below must be answered by the
        // new one. The same device name leads back to the same account.
        Assert.Equal(BackendErrorCode.ConnectionError, await client.ErrorOf(new GetTime()));
        Assert.Equal(packed, await (await Client.Join(await Serve(store), "device")).Read("saveDataBackup"));
    }

    [Fact]
    public async Task Title_data_is_packed_from_the_operators_files_as_they_are_now()
    {
        var client = await Client.Join(await Serve(Store.Sqlite));
        var settings = Path.Combine(ContentFolder, "title", "generalSettings.json");
        File.WriteAllText(Path.Combine(ContentFolder, "title", "activeBattlePass.txt"), "spring\n");
        foreach (var cost in new[] { 20, 30 })
        {
            File.WriteAllText(settings, $$"""{ /* gems */ "cost": {{cost}} }""");
            // The stamp is set by hand, 20 and then 30 days after the epoch. Two quick writes of
            // equal length could otherwise look like the same file.
            File.SetLastWriteTimeUtc(settings, DateTime.UnixEpoch.AddDays(cost));

            var data = (await client.Send(new GetTitleData(["generalSettings", "activeBattlePass", "absent"]))).Data;
            // The comment and spaces are gone from the JSON, the line end is gone from the text,
            // and the absent key is left out without an error, which leaves two entries.
            Assert.Equal(
                (2, "spring", $$"""{"cost":{{cost}}}"""),
                (data.Count, data["activeBattlePass"], PackedText.Unpack(data["generalSettings"])));
        }
    }

    /// <summary>An operator's files are read again whenever their stamp changes, a change back included, and only then.</summary>
    [Fact]
    public void A_value_made_from_files_is_made_again_when_and_only_when_their_stamp_changes()
    {
        var (stamp, made) = (1, 0);
        // The counter in each made value shows how often it was made. The last "1 3" is a third
        // making, so the value from the first time at stamp 1 was not kept.
        var value = new Reloaded<int, string>(() => stamp, now => $"{now} {++made}");
        var seen = new List<string>();
        foreach (var next in new[] { 1, 1, 2, 2, 1 })
        {
            stamp = next;
            seen.Add(value.Value);
        }

        Assert.Equal(["1 1", "1 1", "2 2", "2 2", "1 3"], seen);
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Malformed_requests_are_refused_plainly_and_change_nothing(Store store)
    {
        var server = await Serve(store);
        var client = await Client.Join(server);
        using var transport = new HttpTransport(server);
        (string Endpoint, string Body)[] requests =
        [
            ("Nonsense", "{}"),
            ("UpdatePlayerData", "{"),
            ("UpdatePlayerData", "null"),
            ("UpdatePlayerData", """{ "permission": 1 }"""),
            ("UpdatePlayerData", """{ "values": { "kept": "changed", "other": null }, "permission": 1 }"""),
            ("UpdatePlayerData", """{ "values": { "kept": "changed" }, "permission": 7 }"""),
            ("UpdatePlayerData", JsonSerializer.Serialize(new { values = new { kept = new string('x', 100_000) }, permission = 1 })),
            ("GetPlayerData", """{ "keys": [null] }"""),
            ("GetPlayerData", """{ "keys": ["kept"], "playerId": "1 OR 1=1" }"""),
            ("GetTitleData", """{ "keys": ["../../vexmar"] }"""),
            ("GetLeaderboard", """{ "statisticName": "wins", "startPosition": -1, "maxEntries": 5 }"""),
            ("GetLeaderboard", """{ "statisticName": "wins", "startPosition": 0, "maxEntries": 101 }"""),
            ("UpdateStatistics", """{ "values": { "wins": 1.5 } }"""),
            ("LoginWithEmail", """{ "email": "a\u0000@example.org", "password": "" }"""),
            ("RegisterPushToken", """{ "deviceToken": "\u0000" }"""),
        ];

        // Three of the bodies carry a new value for this key, one of them beside an invalid
        // neighbour, so a request that was carried out only in part would show at the end.
        await client.Write("kept", "as it was");
        foreach (var (endpoint, body) in requests)
        {
            var (status, answer) = await transport.Send(endpoint, client.Connection.Login!.Session, Encoding.UTF8.GetBytes(body), default);
            // The body is cut to 80 characters in the message, since one of them holds a value of
            // 100,000.
            Assert.True(status == (int)HttpStatusCode.BadRequest, $"{endpoint} {body[..Math.Min(body.Length, 80)]}: {status}");
            Assert.NotEqual(BackendErrorCode.ConnectionError, JsonSerializer.Deserialize<BackendError>(answer, Wire.Json)!.Code);
        }

        // The value alone is as long as the largest body allowed, so the JSON around it takes the
        // request over the limit.
        var tooLarge = new UpdatePlayerData(new() { ["kept"] = new string('x', Wire.LargestBody) }, DataPermission.Private);
        Assert.Equal(BackendErrorCode.InvalidParams, await client.ErrorOf(tooLarge));
        Assert.NotNull((await client.Try("setStatistics", new[] { 1 })).Error);
        Assert.Equal("as it was", await client.Read("kept"));
    }

    [Fact]
    public async Task Neither_side_lets_a_request_cross_a_network_in_the_clear()
    {
        Assert.Throws<ArgumentException>(() => new HttpTransport(new Uri("http://example.org")));

        using var proxy = new HttpClient
        {
            BaseAddress = await Serve(Store.Sqlite),
            DefaultRequestHeaders = { { "X-Forwarded-For", "203.0.113.5" } },
        };
        // A request marked as forwarded, but not as having come over https, is refused. The same
        // client succeeds once it adds that header, so nothing else stood in the way.
        Assert.False((await proxy.GetAsync("health")).IsSuccessStatusCode);
        proxy.DefaultRequestHeaders.Add("X-Forwarded-Proto", "https");
        Assert.True((await proxy.GetAsync("health")).IsSuccessStatusCode);
    }

    [Fact]
    public void A_packed_text_reads_back_through_padding_and_never_when_cut_short()
    {
        const string Text = "Größe 🐗 \0 and enough words for the stream to have a middle";
        var packed = PackedText.Pack(Text);
        // Pins the exact characters for two bytes. A round trip alone would still pass if packing
        // and unpacking changed together, while texts already stored became unreadable.
        Assert.Equal("\u033F\u0100", PlayFabSerializer.BytesToString([0xFF, 0x40]));
        // Null packs to a text that reads back as empty, and 99 zero characters after the end do
        // no harm, although the text itself contains one.
        Assert.Equal(("", Text), (PackedText.Unpack(PackedText.Pack(null)), PackedText.Unpack(packed + new string('\0', 99))));

        // Tries each shorter beginning, from no characters at all to all but the last, since a cut
        // must be noticed wherever it falls.
        for (var length = 0; length < packed.Length; length++)
            Assert.Throws<InvalidDataException>(() => PackedText.Unpack(packed[..length]));
    }
}
