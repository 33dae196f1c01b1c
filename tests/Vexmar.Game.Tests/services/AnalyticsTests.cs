using System.Text.Json.Nodes;
using Vantor.Ads;

namespace Vexmar.Game.Tests;

public sealed class AnalyticsTests : GameTest
{
    [Fact]
    public void A_trade_is_filed_with_the_default_parameters_and_its_sound_products()
    {
        // The 40 coins in the save and the 2 added after the boot make the 42 that the report must
        // carry.
        BootWithSave(() => ExtendedPrefs.SetInt("LifetimeCoins", 40));
        AnalyticsManager.AddToLifetimeCoins(2);
        // Of the received products only boar is well formed. The entry a has two fields where
        // three are needed, b opens with a word that is refused, and c ends in a word where an
        // amount belongs. The entry d must be missing from the items as well, although no error is
        // named for it below.
        AnalyticsManager.SendDDNAEvent(
            "cardBought",
            "TRADE",
            new() { ["boar"] = "Animal:Animal:1", ["a"] = "Animal:1", ["b"] = "Hat:Hats:1", ["c"] = "Chest:Chests:many", ["d"] = "9:x:1" },
            new() { ["Coins"] = "Currency:GRIND:250" },
            new() { ["rank"] = 3 });

        ExpectError("product a in event cardBought.incorrect amount");
        ExpectError("product b in event cardBought.doesnt start");
        ExpectError("product c in event cardBought.doesnt end");
        // Takes the newest line of the file, so nothing else may be reported between the trade and
        // this read.
        var sent = Reports("analytics")[^1]["parameters"]!;
        Assert.Equal("42 GB TRADE 3", $"{sent["lifetimeCoins"]} {sent["deviceLocale"]} {sent["transactionType"]} {sent["rank"]}");
        Assert.Equal("""[{"name":"boar","type":"Animal","amount":1}]""", sent["productsReceived"]!["items"]!.ToJsonString());
        // A product that starts with Currency is filed under virtualCurrencies instead of items,
        // with its last field, 250, as the amount.
        Assert.Equal(250, (int)sent["productsSpent"]!["virtualCurrencies"]![0]!["amount"]!);
    }

    [Fact]
    public void A_merge_and_a_won_battle_are_reported_with_what_they_gave()
    {
        Boot();
        var (army, battle, boar) = (MasterManager.ArmyManager, MasterManager.BattleManager, (int)Animals.Boar);
        // Two boars of rank 2 merge into one of rank 3, and the report names the rank that came
        // out.
        army.MergeAnimals(boar, Enlist(), Enlist(), fromMergeAll: false);
        var merge = Sent("animalMerged");
        Assert.Equal("boar 3", $"{merge["animal"]} {merge["animalRank"]}");

        // Rewards go by position in these arrays. The chest counts of 0 and 1 mean no basic chest
        // and one epic chest, and a reward of zero must be left out of the report, not listed with
        // an amount of 0.
        var level = new Level { levelIndex = 7, levelGridSize = new Int2(3, 3), currencyRewards = [0, 2], chestRewards = [0, 1] };
        FightArea.Instance!.SetUpFightArea(level, BattleType.Campaign);
        // The level is given no enemies here, so a tenth of a second is enough for the win, and
        // the army keeps its full 100 of health.
        battle.StartBattle();
        Host.Run(0.1);
        var win = Sent("battleWon");
        Assert.Equal("level7 Campaign 100", $"{win["levelName"]} {win["battleType"]} {win["remainingArmyHealth"]}");
        Assert.Contains("""{"name":"epicChest","type":"Chests","amount":1}""", win.ToJsonString());
        Assert.DoesNotContain("\"basicChest\"", win.ToJsonString());
        Assert.Contains(Names("analytics"), name => name.StartsWith("battle_won:Level_level7:", StringComparison.Ordinal));

        int Enlist() => army.AddToArmy(boar, rank: 2, addToNewAnimals: false, addToMissionProgress: false, tryAddToPool: false);

        // Single fails on a second report of the same name as well as on a missing one, so each
        // lookup also proves that the event went out just once.
        JsonNode Sent(string name) => Reports("analytics").Single(report => $"{report["name"]}" == name)["parameters"]!;
    }

    [Fact]
    public void Nothing_is_sent_before_the_start_or_after_opting_out()
    {
        // Launch with a single step stops short of the main scene, which puts the first round of
        // probes before the start of analytics.
        Launch();
        Host.Step();
        SendOnEveryChannel();
        AwaitMainScene();
        AnalyticsManager.CanSendAnalytics = false;
        SendOnEveryChannel();
        // Gives events that might be waiting a chance to be written; without these steps their
        // absence would prove nothing.
        Host.Step(5);
        Assert.DoesNotContain("probe", Names("analytics"));

        AnalyticsManager.CanSendAnalytics = true;
        SendOnEveryChannel();
        Host.Step(5);
        // Nine probes are sent in all, three per round. A count of 3 shows that the last round
        // reached each channel and that the six earlier ones were dropped, not held back and
        // released later.
        Assert.Equal(3, Names("analytics").Count(name => name == "probe"));

        static void SendOnEveryChannel()
        {
            AnalyticsManager.SendDDNAEvent("probe");
            AnalyticsManager.SendFirebaseEvent("probe");
            AnalyticsManager.SendGameAnalyticEvent("probe");
        }
    }

    [Fact]
    public void An_event_sent_before_the_main_scene_marks_as_unknown_only_what_cannot_be_read_yet()
    {
        Launch();
        // Stops at the first moment when sending is allowed, which comes before the main scene has
        // loaded.
        Assert.True(Host.RunUntil(() => AnalyticsManager.CanSendAnalytics));
        AnalyticsManager.SendDDNAEvent("early");
        AwaitMainScene();

        var sent = Reports("analytics").Single(report => $"{report["name"]}" == "early")["parameters"]!;
        // Animals owned and total coins cannot be read this early and are reported as -1. The 1
        // and the 0 are real values, which must not be replaced by the marker.
        Assert.Equal("-1 -1 1 0", $"{sent["animalsOwned"]} {sent["totalCoins"]} {sent["animalsUnlocked"]} {sent["rewardedAdsWatched"]}");
    }

    [Fact]
    public void A_design_service_that_fails_to_start_leaves_the_other_channels_working_and_in_order()
    {
        Services = Services with { Analytics = new WithoutDesignEvents() };
        Boot();
        ExpectError("Error initializing GameAnalytics: not today");
        foreach (var name in (string[])["first", "second", "third"])
            AnalyticsManager.SendFirebaseEvent(name);
        AnalyticsManager.SendDDNAEvent("engaged");
        Host.Step(10);

        // The event engaged is sent last but expected first, while the three Firebase events keep
        // their order among themselves. The filter below drops whatever the boot itself reported.
        string[] sent = ["engaged", "first", "second", "third"];
        Assert.Equal(sent, Names("analytics").Where(sent.Contains));
    }

    [Fact]
    public void Milestones_go_out_in_order_and_attribution_starts_once()
    {
        Boot();
        AdIntegration.Instance.Init(default, default, default);
        // The repeated call must add nothing: the attribution file is expected to hold a single
        // session line.
        AdIntegration.Instance.Init(default, default, default);
        // Level 2 is no milestone and leaves no report. Levels 3 and 5 each give an analytics
        // event, and level 5 goes to attribution as well.
        foreach (var level in (int[])[2, 3, 5])
            AnalyticsManager.SendLevelCompleteEvent(level);
        Host.Step(10);

        Assert.Equal(["LevelComplete_3", "LevelComplete_5"], Names("analytics").Where(name => name.StartsWith("LevelComplete")));
        Assert.Equal(["session", "level5"], Names("attribution"));
        Assert.NotEmpty(AdIntegration.AdjustAdid);
    }

    [Fact]
    public void Earnings_are_counted_by_placement_for_coins_and_gems_only()
    {
        Boot();
        AnalyticsManager.AddToLifetimeCurrencyPlacementEarned(Currency.Gems, CurrencyPlacement.bossBattle, 4);
        // Adding this to the 4 already counted would overflow an int and turn negative; the count
        // must stop at int.MaxValue.
        AnalyticsManager.AddToLifetimeCurrencyPlacementEarned(Currency.Gems, CurrencyPlacement.bossBattle, int.MaxValue);
        AnalyticsManager.AddToLifetimeCurrencyPlacementSpent(Currency.Gems, CurrencyPlacement.cardPack, 9);
        // Diamonds are not counted by placement, so the last assertion finds no trace of spinWheel
        // in the stored preferences.
        AnalyticsManager.AddToLifetimeCurrencyPlacementEarned(Currency.Diamonds, CurrencyPlacement.spinWheel, 9);
        AnalyticsManager.SendLifetimeCurrencyEarnedPlacementsEvent(Currency.Gems);

        var counts = Reports("analytics")[^1]["parameters"]!.AsObject().Where(each => each.Key.StartsWith("currencyPlacement"));
        // Comparing the whole list also shows that spending stays out of the earned event and that
        // placements without earnings are omitted.
        Assert.Equal([("currencyPlacementBossBattle", int.MaxValue)], counts.Select(each => (each.Key, (int)each.Value!)));
        Assert.Equal(9, ExtendedPrefs.GetInt("LifetimeGemsSpent_cardPack"));
        Assert.DoesNotContain("spinWheel", ExtendedPrefs.GetSerialisedPrefs());
    }

    /// <summary>
    /// The first date lies two days before the host's clock. The second cannot be read in any order
    /// of day and month, as there is no month 31, so counting starts from now and gives 0.
    /// </summary>
    [Theory]
    [InlineData("03/08/2027 12:00:00", 2)]
    [InlineData("31.31.27 teatime", 0)]
    public void Play_time_counts_from_the_first_play_or_from_now_when_that_is_unreadable(string saved, int days)
    {
        BootWithSave(() => ExtendedPrefs.SetString("firstPlayDateTime", saved));

        // A hundredth of a day is a little over 14 minutes, which leaves room for the time that
        // passes during the boot.
        Assert.Equal(days, AnalyticsManager.GetPlayTimeDays(), tolerance: 0.01);
    }

    [Fact]
    public void A_contained_exception_is_reported_once_even_after_a_restart()
    {
        Boot();
        // A handler that was hooked up again by the restart without letting go of the first would
        // write the exception twice, which Assert.Single would catch.
        Restart();
        Log.Guard(() => throw new InvalidOperationException("Tripped over a tortoise"));

        ExpectError("tortoise");
        Assert.Single(Reports("crashes"), report => $"{report["exception"]}".Contains("tortoise"));
    }

    [Fact]
    public void A_report_file_keeps_its_newest_lines_within_its_cap_and_a_blocked_one_throws_nothing()
    {
        var path = Path.Combine(Host.DataFolder, "reports", "small.jsonl");
        // A line such as {"name":10} takes eleven characters and a line end, so fifty of them
        // overrun the cap several times and force old lines out.
        var file = new JsonLinesFile(path, maxBytes: 100);
        for (var i = 0; i < 50; i++)
            file.Append(new { Name = i });
        // The parent of this path is a file, so no folder can be made there. Append has to swallow
        // the failure, or the test ends here.
        new JsonLinesFile(Path.Combine(path, "below-a-file.jsonl")).Append(new { Name = 0 });

        var kept = Names("small.old").Concat(Names("small")).Select(int.Parse).ToList();
        // The old file is read before the current one, which puts the lines in the order they were
        // written. If 15 are left, they must be 35 to 49 without a gap.
        Assert.Equal(Enumerable.Range(50 - kept.Count, kept.Count), kept);
        Assert.All(new FileInfo(path).Directory!.GetFiles(), each => Assert.InRange(each.Length, 1, 100));
    }

    /// <summary>
    /// Each part has three digits to itself: 1.2.3 becomes 1 * 1,000,000 + 2 * 1,000 + 3.
    /// Surrounding spaces are ignored, and a missing third part counts as 0.
    /// </summary>
    [Theory]
    [InlineData(" 1.2.3 ", 1_002_003)]
    [InlineData("14.5", 14_005_000)]
    public void Versions_become_comparable_numbers(string version, int number) => Assert.Equal(number, AdIntegration.GetVersion(version));

    sealed class WithoutDesignEvents : AnalyticsService
    {
        public override void StartDesignChannel() => throw new InvalidOperationException("not today");
    }

    List<JsonNode> Reports(string file) =>
        [.. File.ReadLines(Path.Combine(Host.DataFolder, "reports", $"{file}.jsonl")).Select(line => JsonNode.Parse(line)!)];

    IEnumerable<string> Names(string file) => Reports(file).Select(report => $"{report["name"]}");
}
