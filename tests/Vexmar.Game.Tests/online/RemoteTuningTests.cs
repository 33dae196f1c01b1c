/*
 * Checks how remotely published values reach the game: settings, configuration rules for ads, and
 * the group a player falls into in an A/B test. The tests fill one in-memory server object, which
 * the constructor puts into the services, and then boot or refresh, since a published value counts
 * only once the game has fetched it. They then read the value through the managers and check the
 * fallback for a missing, malformed or unreachable one. Fallbacks that are also reported as errors
 * are matched with ExpectError after the read that caused them.
 */
using static Vexmar.Game.ABTestingHandler;

namespace Vexmar.Game.Tests;

public sealed class RemoteTuningTests : GameTest
{
    readonly PublishedTables server = new();

    public RemoteTuningTests() => Services = new() { RemoteTables = server };

    [Fact]
    public void The_shipped_tables_give_the_whole_game_without_keeping_the_player_waiting()
    {
        // Replaces the services from the constructor, so that nothing published by a test table
        // takes part.
        Services = new();
        Boot();

        Assert.True(ABTestingManager.TOLOn && ABTestingManager.PvpOn && AnalyticsManager.FirebaseConfigAccessor.RemoteConfigValid);
        Assert.Equal("InterstitialDelivery: A", GetABTestAssignmentLogs());
        Assert.InRange(GameTime.RealNow, 0, 5);
    }

    [Fact]
    public void Published_settings_replace_the_defaults_and_bad_ones_do_not()
    {
        server.Settings["PvpUnlockLevel"] = "7";
        // Not a number, so the default of 2500 has to survive, while the valid 7 beside it
        // replaces its own default.
        server.Settings["StoreAdRewardBase"] = "lots";
        // Unreadable and empty entries keep their place as -1, so "30, x,,40" gives four values
        // and 40 stays at index 3.
        server.Settings["CardPackCosts"] = "30, x,,40";
        server.Settings["SalePopupDateTimeEnd"] = "02/03/2030 6:00:00 PM";
        Boot();

        Assert.Equal((7, 2500), (RemoteSettingsManager.GetInt("PvpUnlockLevel"), RemoteSettingsManager.GetInt("StoreAdRewardBase")));
        Assert.Equal([30, -1, -1, 40], RemoteSettingsManager.GetCompositeValues("CardPackCosts"));
        // Nothing is published under this name here, so 1.25 comes from the defaults.
        Assert.Equal(1.25f, RemoteSettingsManager.GetCompositeFloat("PvpTicketRewardTiers", 1));
        Assert.Equal(new DateTime(2030, 2, 3, 18, 0, 0), RemoteSettingsManager.GetDateTime("SalePopupDateTimeEnd"));
        // Index 4 is one past the last of the four entries: the answer is -1 and an error, not an
        // exception.
        Assert.Equal(-1, RemoteSettingsManager.GetCompositeInt("CardPackCosts", 4));
        ExpectError("Index not in composite value CardPackCosts");
        Assert.False(RemoteSettingsManager.GetBool("salePopupIsShown"));
        ExpectError("Could not find bool value for salePopupIsShown");
    }

    [Fact]
    public void A_refresh_reaches_toggles_and_only_the_group_it_names()
    {
        Boot();
        var snow = Scene.Add(new SceneObject("Snow"));
        Scene.Add("Toggle", new RemoteToggleObject { target = snow, remoteBoolName = "ChristmasAssetsOn" });
        Assert.False(snow.Active);

        server.Settings["ChristmasAssetsOn"] = "TRUE";
        // The prefix ties the value to group D. The player is not in it yet, so the multiplier
        // stays at 1 after the refresh and becomes 2.5 once the group is forced, without another
        // refresh.
        server.Settings["D_BossEnemyEnemyHealthMultiplier"] = "2.5";
        Services.RemoteSettings.Refresh();
        Assert.True(snow.Active);
        Assert.Equal(1, ABTestingManager.BossEnemyHealthMultiplier);
        DebugForceUserIntoControlGroup(ABTestingManager.LevelDifficultyABKey, ControlGroup.D);
        Assert.Equal(2.5f, ABTestingManager.BossEnemyHealthMultiplier);
    }

    [Fact]
    public void Without_a_server_the_last_settings_hold_and_ad_rules_take_the_callers_defaults()
    {
        server.Settings["PvpUnlockLevel"] = "7";
        // A fraction read as a whole number loses its decimals: 7.9 gives 7, not 8 and not the
        // caller's 3.
        server.Config["InterstitialAdsPerDay"] = "7.9";
        server.Config["BannerAdsOn"] = "perhaps";
        Boot();
        var rules = AnalyticsManager.FirebaseConfigAccessor;
        Assert.Equal(7, rules.GetInt(RemoteParameter.InterstitialAdsPerDay, 3));
        // The test publishes no cooldown, yet the answer is 90 and not the caller's 3: the
        // caller's default is only the last resort.
        Assert.Equal(90, rules.GetFloat(RemoteParameter.InterstitialAdsCooldown, 3));
        Assert.True(rules.GetBool(RemoteParameter.BannerAdsOn, true));
        ExpectError("Error in GetBool for BannerAdsOn");

        // With the server out of reach the two kinds of value part ways: the setting keeps the 7
        // fetched earlier, while the ad rule forgets its 7 and takes the caller's 3.
        Services = new() { RemoteTables = new PublishedTables { Status = RemoteFetchStatus.Unreachable } };
        Boot();
        ExpectError("Error in FetchAsync");
        Assert.Equal(7, RemoteSettingsManager.GetInt("PvpUnlockLevel"));
        Assert.Equal(3, AnalyticsManager.FirebaseConfigAccessor.GetInt(RemoteParameter.InterstitialAdsPerDay, 3));
    }

    /// <summary>
    /// The first character decides: "b_after" gives B whatever its case, and the digit of "7th"
    /// counts from A as 0, which gives H. An empty variant or "-1" falls back to A. An override
    /// counts only if it names a group exactly, so "C" wins over the variant, while "c" and "26"
    /// are ignored.
    /// </summary>
    [Theory]
    [InlineData("b_after", "", ControlGroup.B)]
    [InlineData("7th", "", ControlGroup.H)]
    [InlineData("", "", ControlGroup.A)]
    [InlineData("-1", "", ControlGroup.A)]
    [InlineData("B", "C", ControlGroup.C)]
    [InlineData("B", "c", ControlGroup.B)]
    [InlineData("B", "26", ControlGroup.B)]
    public void The_variants_initial_gives_the_group_unless_an_override_names_one(string variant, string debugOverride, ControlGroup group)
    {
        server.Decisions[ABTestingManager.InterstitialABKey] = variant;
        BootWithSave(() => ExtendedPrefs.SetString("ABDebug_InterstitialDelivery", debugOverride));

        Assert.Equal(group, ABTestingManager.CurrentInterstitialControlGroup);
        Assert.Equal(group == ControlGroup.B, ABTestingManager.ShowInterstitialPostEor);
    }
}
