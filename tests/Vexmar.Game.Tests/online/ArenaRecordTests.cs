/*
 * Pins the text form of the arena's records and the limits of what is read from it: armies,
 * histories, opponent sets and remote settings pass through RecordJson, while the strength figure
 * and the avatar library are checked directly. No server takes part. The expected strings are
 * exact, since saves and other games hold the same text.
 */
using System.Text.Json;

namespace Vexmar.Game.Tests;

public sealed class ArenaRecordTests : EngineTest
{
    const string Army =
        """{"formation":[{"unitID":3,"armyID":7,"unitRank":2,"anchorTile":{"x":0,"y":0,"magnitude":0},"""
        + """
          "pivotTile":{"x":3,"y":4,"magnitude":5},"isBoss":false}],"gridSize":{"x":5,"y":4,"magnitude":6.4031243},"dps":2.5,"health":30}
          """;

    const string History = """[{"playFabId":"A1","result":3,"involvedArmy":4}]""";

    [Fact]
    public void Armies_and_histories_keep_the_form_that_other_games_read()
    {
        // The text goes in with a magnitude of 1 for the grid and comes out with 6.4031243, the
        // root of 5*5 + 4*4. The magnitude is therefore worked out from x and y and never taken
        // from the text.
        Assert.Equal(Army, RecordJson.Write(RecordJson.Read<PvpArmyPacket>(Army.Replace("6.4031243", "1"))));
        // The enums are written as numbers: Loss is 3 and Defending is 4.
        Assert.Equal(History, RecordJson.Write<BattleHistoryData[]>([new("A1", ChallengeState.Loss, ArmyType.Defending)]));
    }

    [Fact]
    public void An_opponent_set_comes_back_from_the_save_as_it_was()
    {
        var made = new DateTime(2027, 3, 10, 12, 34, 56, DateTimeKind.Utc);
        var set = new PvpPlayerSet(made.AddMilliseconds(789)) { RefreshCount = -3, IdentifyDPS = 4.5f };
        set.ConsumedOpponents.Add("A1");
        set.opponentData.Add(new(LocIDs.PVPNAME_Abandoned, LocIDs.Name_Bear, RecordJson.Read<PvpArmyPacket>(Army), PvpDisplayRarity.Ultra));
        set.opponentData.Add(new("B2") { State = ChallengeState.Victory });

        var text = RecordJson.Write(set);
        Assert.StartsWith("""{"IsFreshSet":true,"generatedTime":"10/03/2027 12:34:56","refreshTime":"01/01/0001 00:00:00",""", text);
        var read = RecordJson.Read<PvpPlayerSet>(text);
        // The text holds whole seconds, so the 789 milliseconds are gone, and a refresh count of
        // -3 comes back as 0.
        Assert.Equal((made, DateTime.MinValue, 0, 4.5f), (read.GeneratedTime, read.RefreshTime, read.RefreshCount, read.IdentifyDPS));
        Assert.Equal(text, RecordJson.Write(read));
        // A date that cannot be read does not fail the set, and a list that the text leaves out is
        // empty, not null.
        Assert.Empty(RecordJson.Read<PvpPlayerSet>("""{"generatedTime":"soon"}""").ConsumedOpponents);
    }

    [Fact]
    public void Settings_that_a_document_leaves_out_keep_their_defaults()
    {
        var arena = RecordJson.Read<GeneralSettings>(
            """{"pvpRemoteSettings":{"opponentRefreshCost":30,"opponentSelectionSegments":[{"offsetCurve":[[0,2],[1,4]]}]}}""")
            .pvpRemoteSettings;

        Assert.Equal(
            (30, 20, TimeSpan.FromHours(6)), (arena.opponentRefreshCost, arena.editArmyCost, arena.freeRefreshInterval.AsTimeSpan));
        var segment = Assert.Single(arena.opponentSelectionSegments);
        // The curve is linear between its keys: halfway from 2 to 4 is 3.
        Assert.Equal((3, true), (segment.offsetCurve.Evaluate(0.5f), segment.allowBots));
    }

    /// <summary>
    /// Null objects, a negative interval count and curve keys that run backwards each throw, so no
    /// half-read settings come into use.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"pvpRemoteSettings":null}""")]
    [InlineData("""{"pvpRemoteSettings":{"opponentSelectionSegments":[null]}}""")]
    [InlineData("""{"pvpRemoteSettings":{"opponentSelectionSegments":[{"offsetCurveIntervals":-1}]}}""")]
    [InlineData("""{"pvpRemoteSettings":{"opponentSelectionSegments":[{"offsetCurve":[[1,0],[0,1]]}]}}""")]
    public void Broken_settings_are_refused_whole(string document) =>
        Assert.Throws<JsonException>(() => RecordJson.Read<GeneralSettings>(document));

    /// <summary>
    /// Zero damage with health left gives the lowest int, an army with neither gives 0, and a
    /// result too large for an int stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1500)]
    [InlineData(0, 3, int.MinValue)]
    [InlineData(0, 0, 0)]
    [InlineData(1e-3f, 1e9f, int.MaxValue)]
    public void Strength_is_a_whole_number_whatever_the_army(float dps, float health, int rank) =>
        Assert.Equal(rank, PvpArmyPacket.RankOf(dps, health));

    [Fact]
    public void Every_name_that_can_be_given_out_has_a_picture_and_a_missing_rarity_falls_back()
    {
        var library = Avatars.Library();
        Assert.Equal(Enum.GetValues<Animals>().Length, library.unitNameIDs.Count);
        Assert.All(library.unitNameIDs, name => Assert.NotSame(library.defaultSprite, library.GetUnitSprite(name, PvpDisplayRarity.Basic)));

        library.unitIconAssignments = [new(LocIDs.Name_Bear, [Icons.Coin, null])];
        // The bear has a picture for its first rarity only, so Ultra falls back to that one. A
        // rarity below zero or a name without an entry gets the default sprite.
        Assert.Same(Icons.Coin, library.GetUnitSprite(LocIDs.Name_Bear, PvpDisplayRarity.Ultra));
        Assert.Same(library.defaultSprite, library.GetUnitSprite(LocIDs.Name_Bear, (PvpDisplayRarity)(-1)));
        Assert.Same(library.defaultSprite, library.GetUnitSprite(LocIDs.Name_Wolf, PvpDisplayRarity.Basic));
    }
}
