/*
 * Checks when ads may be shown, what they pay, and what they do to the game meanwhile. The first
 * tests use the built-in house ads, which appear in the scene and run on the host's clock. The
 * others boot with a scripted ad service that only records what it is asked to show, and the test
 * itself then reports the events of that ad in order, ending with Hidden. Stock and published
 * rules must be set before the boot, which starts the service with them. Rewards are checked after
 * a Host.Step, and the field paid counts them.
 */
using System.Text.Json.Nodes;
using static Vexmar.Game.AdEvent.Kinds;

namespace Vexmar.Game.Tests;

public sealed class AdTests : GameTest
{
    readonly PublishedTables published = new();
    readonly ScriptedAds ads = new();
    int paid;

    public AdTests() => Services = new() { RemoteTables = published };

    static bool AdIsUp => Scene.Find<HouseAd>() is not null;

    [Fact]
    public void A_rewarded_house_ad_stops_the_game_keeps_Escape_to_itself_and_pays_once()
    {
        Boot();
        // Gives Escape something to close: the popup must still be there after the key was struck
        // during the ad.
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(LocIDs.Loading));
        AskForReward();
        // Asked twice while only one ad can be up, and yet only one reward may be paid.
        AskForReward();
        // Four seconds in, the ad is still up, the game stands still at scale 0 and nothing is
        // paid. Two seconds later it is over.
        Host.Run(4);
        Host.Strike(Key.Escape);
        Assert.Equal((true, 0f, 0), (AdIsUp, GameTime.Scale, paid));
        Assert.True(PopupManager.PopupActive());

        Host.Run(2);
        Assert.Equal((false, 1f, 1), (AdIsUp, GameTime.Scale, paid));
        Assert.True(AdManager.RewardedAdAvailable);
    }

    [Fact]
    public void A_house_interstitial_can_be_closed_only_after_two_seconds()
    {
        Boot();
        // Lifts the rules that would hold an interstitial back so soon after the start.
        AdManager.ignoreAdStops = true;
        AdManager.ShowInterstitial();
        Host.Run(1);
        Host.Strike(Key.Escape);
        // Long enough to show that this ad does not end by itself and that the early Escape was
        // not kept for later.
        Host.Run(20);
        Assert.True(AdIsUp);

        Host.Click(Scene.Find<HouseAd>()!.Object.FindAllBelow<Button>().Single());
        Host.Run(0.5);
        Assert.False(AdIsUp);
    }

    [Fact]
    public void With_house_ads_off_a_reward_is_simply_paid_even_after_a_restart()
    {
        Services = new() { Ads = new HouseAds { AreShown = false } };
        Boot();
        Restart();
        AskForReward();
        AdManager.ToggleBanner(true);
        Host.Step(2);
        Assert.Equal((false, 1f, 1), (AdIsUp, GameTime.Scale, paid));
        Assert.Null(Scene.Find<HouseBanner>());
    }

    [Fact]
    public void A_screen_moves_up_to_clear_the_banner_and_back_down_after_it()
    {
        Boot();
        var control = Theme.Button("Low", Tone.Go).At(Anchor.Bottom);
        Scene.Add(EntityFrame.Build("Screen", DrawOrder.Screens, Entrance.Fade, control));
        AdManager.ToggleBanner(true);
        Host.Step(2);
        // The top edge of the banner, as Y grows upwards. At least 1 proves that a banner is
        // there, and the button's lower edge may not lie below it by more than 1.
        var strip = Scene.Find<HouseBanner>()!.Object.FindAllBelow<Image>().Max(part => part.Widget.ScreenRect.Max.Y);
        Assert.InRange(strip, 1, control.Widget.ScreenRect.Min.Y + 1);

        AdManager.ToggleBanner(false);
        Host.Step(2);
        Assert.Equal(0, control.Widget.ScreenRect.Min.Y, tolerance: 1);
    }

    [Fact]
    public void An_interstitial_stands_in_for_a_missing_rewarded_ad_and_is_not_counted()
    {
        // Has to be set before the boot, because the answer to a load depends on the stock at that
        // moment.
        ads.OutOfStock.Add(AdFormat.Rewarded);
        BootScripted();
        AskForReward();
        ads.Report(Displayed, Hidden);
        Host.Step(2);
        Assert.Equal((AdFormat.Interstitial, 1, 0), (ads.Shown.Single(), paid, ExtendedPrefs.GetInt("InterstitialsShownToday")));
    }

    [Theory]
    [InlineData(false, "RV", "rewarded_ad_watched:unit")]
    [InlineData(true, "Interstitial", "rewarded_ad_watched:AdMobInterstitial")]
    public void A_watched_ad_is_reported_with_its_placement_and_what_stood_in_for_it(bool noRewarded, string type, string design)
    {
        if (noRewarded)
            ads.OutOfStock.Add(AdFormat.Rewarded);
        BootScripted();
        AskForReward();
        ads.Report(noRewarded ? [Displayed, Hidden] : [Displayed, Rewarded, Hidden]);
        Host.Step(2);

        // One JSON object per line. The query is lazy, so each of the two checks below reads the
        // file anew.
        var reports = File.ReadLines(Path.Combine(Host.DataFolder, "reports", "analytics.jsonl")).Select(line => JsonNode.Parse(line)!);
        var watched = reports.Single(report => $"{report["name"]}" == "rewardedAdWatched")["parameters"]!;
        // For a rewarded ad this reads "test RV COMPLETED", where "test" is the placement given by
        // AskForReward.
        Assert.Equal($"test {type} COMPLETED", $"{watched["placementId"]} {watched["placementType"]} {watched["adCompletionStatus"]}");
        Assert.Single(reports, report => $"{report["name"]}" == design);
        Assert.Equal(1, ExtendedPrefs.GetInt("RewardedVideosWatched"));
    }

    /// <summary>
    /// The name joins the app's identifier and the installation's with two underscores. A single
    /// space counts as no identifier there, but is still passed on as FirebaseID among the session
    /// parameters; only an empty one is left out.
    /// </summary>
    [Theory]
    [InlineData("", "nofirebaseid__")]
    [InlineData(" ", "nofirebaseid__")]
    [InlineData("app-7", "app-7__")]
    public void The_ad_user_is_named_after_both_analytics_identifiers(string appId, string start)
    {
        Services = Services with { Analytics = new AppIdentified(appId) };
        BootScripted();

        Assert.Equal(start + AnalyticsService.InstallId, ads.UserId);
        Assert.Equal(appId != "", GameServices.Current.Attribution.SessionParameters.ContainsKey("FirebaseID"));
    }

    [Fact]
    public void Ad_buttons_are_grey_until_a_failed_load_is_retried()
    {
        // Both kinds have to be missing, as an interstitial would otherwise stand in for the
        // rewarded ad.
        ads.OutOfStock.AddRange([AdFormat.Rewarded, AdFormat.Interstitial]);
        BootScripted();
        var button = Theme.AdButton(LocIDs.Free);
        Scene.Add(Widgets.RootCanvas("Offer", 0, button).Widget);
        AskForReward();
        Assert.False(button.Interactable || ads.Shown.Count > 0);

        ads.OutOfStock.Clear();
        // Time enough for the failed loads to be tried again, now with stock.
        Host.Run(11);
        Assert.True(button.Interactable);
        // The request made while no ad was there is dropped, not paid once one is loaded.
        Assert.Equal(0, paid);
    }

    /// <summary>
    /// No Rewarded event pays nothing and two pay once. The interstitial afterwards is closed with
    /// Hidden too, and that must not settle the earlier request.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_request_is_paid_once_if_rewarded_and_never_by_a_later_interstitial(int rewards)
    {
        BootScripted();
        AskForReward();
        ads.Report([Displayed, .. Enumerable.Repeat(Rewarded, rewards), Hidden]);
        AdManager.ignoreAdStops = true;
        Assert.True(TryInterstitial());
        Host.Step(2);
        Assert.Equal((Math.Min(rewards, 1), 1f), (paid, GameTime.Scale));
    }

    /// <summary>
    /// By default level 20 is the first with interstitials and the cooldown is 90 seconds: 91
    /// seconds pass, 80 do not. A published cooldown of 200 makes 190 seconds too few. The last
    /// column is the start of the logged reason, and an empty one means that the ad is shown.
    /// </summary>
    [Theory]
    [InlineData(20, 91, "InterstitialAdsOn", "true", "")]
    [InlineData(19, 91, "InterstitialAdsOn", "true", "campaign level of 19 not high enough [Level 20 required]")]
    [InlineData(20, 80, "InterstitialAdsOn", "true", "a cooldown. Next interstitial at: ")]
    [InlineData(20, 91, "InterstitialAdsOn", "false", "being turned off by remote settings")]
    [InlineData(20, 91, "A_InterstitialOn", "false", "being turned off via ABTesting")]
    [InlineData(20, 190, "InterstitialAdsCooldown", "200", "a cooldown. Next interstitial at: ")]
    public void Interstitials_obey_the_switch_the_level_and_the_cooldown(int level, int seconds, string rule, string value, string skipped)
    {
        // Remote configuration and the A/B groups' variables come from two tables; no name is in both.
        published.Config[rule] = published.Settings[rule] = value;
        BootScripted(level);
        Host.Skip(TimeSpan.FromSeconds(seconds));
        Assert.Equal(skipped == "", TryInterstitial());
        var reasons = Logged.Select(entry => entry.Message).Where(line => line.Contains("Skipping Showing Interstitials due to "));
        Assert.Equal(skipped == "" ? 0 : 1, reasons.Count());
        Assert.All(reasons, line => Assert.Contains($"Skipping Showing Interstitials due to {skipped}", line));
    }

    /// <summary>
    /// The 91 seconds have outlasted the cooldown of 90, so only the reward can hold the
    /// interstitial back, by starting the cooldown again.
    /// </summary>
    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void A_reward_puts_off_the_next_interstitial_unless_told_not_to(string refresh, bool shown)
    {
        published.Config["InterstitialAdsRefreshOnRW"] = refresh;
        BootScripted();
        Host.Skip(TimeSpan.FromSeconds(91));
        AskForReward();
        ads.Report(Displayed, Rewarded, Hidden);
        Host.Step(2);

        Assert.Equal(shown, TryInterstitial());
    }

    [Fact]
    public void The_daily_cap_outlasts_a_relaunch_and_lifts_at_midnight()
    {
        published.Config["InterstitialAdsPerDay"] = "3";
        BootScripted();
        Assert.Equal([true, true], [After(minutes: 2), After(minutes: 2)]);
        BootScripted();
        // The cap of 3 counts the two from before the relaunch, so one more is shown and the next
        // refused. Twelve hours later it is another day. The last attempt fails on the cooldown,
        // since one minute is less than 90 seconds. The order matters, as each entry moves the
        // clock.
        Assert.Equal([true, false, true, false], [After(minutes: 2), After(minutes: 2), After(minutes: 12 * 60), After(minutes: 1)]);

        bool After(int minutes)
        {
            Host.Skip(TimeSpan.FromMinutes(minutes));
            return TryInterstitial();
        }
    }

    void AskForReward() => AdManager.ShowRewarded("test", () => paid++);

    /// <summary>
    /// Puts the scripted service in before the boot and sets the level after it. The default of 20
    /// is just high enough for interstitials.
    /// </summary>
    void BootScripted(int level = 20)
    {
        Services = Services with { Ads = ads };
        Boot();
        MasterManager.LevelManager.SetCurrentLevelIndex(level);
    }

    /// <summary>
    /// Answers whether an interstitial was shown. The list is cleared first so that earlier ads do
    /// not count, and an ad that was shown is also closed, so that the game goes on and the next
    /// attempt is free.
    /// </summary>
    bool TryInterstitial()
    {
        ads.Shown.Clear();
        AdManager.ShowInterstitial();
        if (ads.Shown.Count > 0)
            ads.Report(Displayed, Hidden);
        return ads.Shown.Count > 0;
    }

    /// <summary>
    /// Does nothing of its own accord: a load is answered at once from the stock, and showing an ad
    /// only records its format. Until a test calls Report, the ad counts as still running.
    /// </summary>
    sealed class ScriptedAds : IAdService
    {
        public readonly List<AdFormat> OutOfStock = [], Shown = [];

        public event Action<AdEvent>? Reported;

        public string UserId = "";

        public bool HasUserConsent { get; set; }

        public void Start(SceneObject owner, string key, string userId, Action started)
        {
            UserId = userId;
            started();
        }

        public void Load(AdFormat format, string unit) =>
            Reported?.Invoke(new(OutOfStock.Contains(format) ? LoadFailed : Loaded, format, unit));

        public void Show(AdFormat format, string unit, string placement) => Shown.Add(format);

        /// <summary>
        /// The events carry the format shown last, so an ad must have been shown before. Their unit
        /// is always "unit", the name that the analytics check expects.
        /// </summary>
        public void Report(params AdEvent.Kinds[] kinds) => Array.ForEach(kinds, kind => Reported?.Invoke(new(kind, Shown[^1], "unit")));

        public void HideBanner() { }

        public void ShowDebugger() { }
    }

    /// <summary>
    /// Answers at once with the given identifier in place of the one that analytics would fetch.
    /// </summary>
    sealed class AppIdentified(string appId) : AnalyticsService
    {
        public override Task<string> FetchInstanceId() => Task.FromResult(appId);
    }
}
