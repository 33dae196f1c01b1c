/*
 * Checks how the game gets, keeps and loses its server connection, and what it derives from it:
 * clock, settings, display name, weekly reset and version check. Tests script failures through
 * Server.Error, with OnlyFor narrowing them to one request, then advance simulated time with
 * Host.Run or Host.Skip. Many turn on the five-minute timer, which is why 300 seconds recurs.
 * Expected errors are claimed with ExpectError after the step that logs them.
 */
using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

public sealed class ConnectionTests : OnlineTest
{
    /// <summary>
    /// The Unknown code does not count as a lost connection, so a request refused this way fails
    /// without logging the player out.
    /// </summary>
    static readonly BackendError refused = new(BackendErrorCode.Unknown, "No.");

    [Fact]
    public void A_login_is_tried_four_times_then_again_after_five_minutes_and_then_sets_the_clock()
    {
        BootOffline();
        Assert.Equal(4, Server.Requests.Count(name => name == nameof(LoginWithDevice)));
        List<bool> changes = [];
        PlayFabManager.OnPlayFabConnectionChanged += changes.Add;

        // 290 seconds stay just short of the 300-second retry, so no change may be reported yet;
        // the next 10 seconds reach it.
        Host.Run(290);
        Assert.Equal((0, false), (changes.Count, PlayFabManager.HasServerTime));
        Host.Run(10);
        Assert.Equal([true], changes);

        // With game time stopped, the server time must still advance by the skipped hour, so it
        // cannot depend on scaled time.
        GameTime.Scale = 0;
        Host.Skip(TimeSpan.FromHours(1));
        Assert.Equal(App.UtcNow, PlayFabManager.ServerTime, TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void Callers_share_a_login_under_way_and_none_starts_while_connected()
    {
        Launch();
        var login = PlayFabManager.Instance.Login();
        Assert.Same(login, PlayFabManager.Instance.Init(new()));
        AwaitMainScene();
        Assert.True(login.Result);

        // Result is read without running the host, so the refusal has to be complete at once; a
        // pending task would block here.
        Assert.False(PlayFabManager.Instance.Login().Result);
        ExpectError("already logged in");
    }

    [Fact]
    public void The_poll_makes_up_for_a_login_that_stumbled_halfway()
    {
        (Server.Error, Server.OnlyFor) = (refused, nameof(GetPlayerData));
        BootWithSave(() => { });
        ExpectError("Unable to retrieve the current players display values");
        ExpectError("Failed to anonymously login");
        // This is the halfway state: the login went through, but the step that sets the server
        // time was not reached. The next poll has to fill the gap.
        Assert.Equal((true, false), (PlayFabManager.IsConnected, PlayFabManager.HasServerTime));
        Assert.Equal(5, PlayFabManager.GeneralSettings.pvpRemoteSettings.opponentFetchCount);

        Server.Error = null;
        Host.Run(300);
        ExpectError("Players PVP data");
        Assert.Equal(App.UtcNow, PlayFabManager.ServerTime, TimeSpan.FromSeconds(0.1));
        Assert.NotEqual(LocIDs.None, PlayFabAPI.User.DisplayName);
        Assert.True(PlayFabManager.HasApplicationMinimumVersion(defaultValue: false));
    }

    [Fact]
    public void A_failed_poll_keeps_the_settings_and_is_followed_by_another()
    {
        Boot();
        var settings = PlayFabManager.GeneralSettings;
        (Server.Error, Server.OnlyFor) = (refused, nameof(GetTitleData));
        Host.Run(300);
        ExpectError("Unable to retrieve the General Settings");
        // Compares references, so even an equal copy would fail. After a successful poll the
        // object must be a new one.
        Assert.Same(settings, PlayFabManager.GeneralSettings);

        Server.Error = null;
        Host.Run(300);
        ExpectError("Battle Pass");
        Assert.NotSame(settings, PlayFabManager.GeneralSettings);
    }

    [Fact]
    public void A_login_that_throws_fails_and_leaves_the_timer_running()
    {
        PlayFabAPI_Authentication.SignInMethod = SignInMethod.Google;
        Boot();
        ExpectError("Unable to login via the 'Google'");
        ExpectError("Failed to anonymously login");

        // Clearing the login data drops the Google sign-in, so the attempt made by the surviving
        // timer can succeed.
        PlayFabAPI_Authentication.ClearLoginData();
        Host.Run(300);
        Assert.True(PlayFabManager.IsConnected);
    }

    [Fact]
    public void Only_what_is_missing_of_a_name_is_made_up_and_it_stays()
    {
        // Name and rarity are stored but no avatar, so the avatar alone has to be made up. This
        // must reach the server before Boot reads it.
        Dictionary<string, string> stored =
            new() { ["displayName"] = "PVPNAME_Abandoned", ["displayRarity"] = "Ultra" };
        TestServer.Ask(DeviceAccount, new UpdatePlayerData(stored, DataPermission.Public));
        Boot();
        var avatar = PlayFabAPI.User.DisplayAvatar;
        Assert.StartsWith("Name_", $"{avatar}");

        // The new host keeps the clock, data folder and preferences but sets its own seed, so a
        // matching avatar should come from stored data, not from a repeated random pick.
        Relaunch(new HeadlessHost { Seed = 2, Clock = Host.Clock, DataFolder = Host.DataFolder, Preferences = Host.Preferences });
        Boot();
        var user = PlayFabAPI.User;
        Assert.Equal(
            (LocIDs.PVPNAME_Abandoned, avatar, PvpDisplayRarity.Ultra), (user.DisplayName, user.DisplayAvatar, user.DisplayRarity));
    }

    /// <summary>
    /// ConnectionError logs out whatever the message. ServiceUnavailable does so when the message
    /// contains "No Internet Connection", and Unknown does not even with that text.
    /// </summary>
    [Theory]
    [InlineData(BackendErrorCode.ConnectionError, "Anything", false)]
    [InlineData(BackendErrorCode.ServiceUnavailable, "Oh dear: No Internet Connection", false)]
    [InlineData(BackendErrorCode.ServiceUnavailable, "Busy", true)]
    [InlineData(BackendErrorCode.Unknown, "No Internet Connection", true)]
    public void Only_a_lost_connection_logs_the_player_out(BackendErrorCode code, string message, bool staysConnected)
    {
        Boot();
        Server.Error = new(code, message);
        Await(PlayFabManager.GetPlayerData(["key"]));

        Assert.Equal(staysConnected, PlayFabManager.IsConnected);
    }

    [Fact]
    public void The_weekly_countdown_runs_to_the_next_Monday_even_on_a_Monday()
    {
        Boot();
        // 14 March 2027 is a Sunday, so at 23:00 one hour, or 3600 seconds, remains. Eleven hours
        // later it is Monday 10:00, and the target is the following Monday: 168 - 10 = 158 hours,
        // or 568800 seconds.
        Host.Skip(new DateTime(2027, 3, 14, 23, 0, 0) - App.UtcNow);
        Assert.Equal(3600, PlayFabManager.GetSecondsUntilNextStatisticReset(StatisticResetInterval.Week), tolerance: 1);
        Host.Skip(TimeSpan.FromHours(11));
        Assert.Equal((7 * 24 - 10) * 3600, PlayFabManager.GetSecondsUntilNextStatisticReset(StatisticResetInterval.Week), tolerance: 1);
    }

    /// <summary>
    /// 1.10.0 beats 1.9.5 because 10 is greater than 9 as a number, though not as text. 1.2
    /// satisfies 1.2.5, so a part missing from the version does not count against it. Null marks
    /// input that cannot be compared.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.5", true)]
    [InlineData("1.2", "1.2.5", true)]
    [InlineData("1.2.4", "1.2.5", false)]
    [InlineData("1.x", "1.0", null)]
    [InlineData("1.0", "", null)]
    public void Versions_compare_by_number_or_else_give_the_default(string version, string minimum, bool? isEnough)
    {
        // Both fallbacks are tried: a comparable pair must ignore them, and an unreadable one must
        // return whichever was passed.
        Assert.All([true, false], fallback => Assert.Equal(isEnough ?? fallback, PlayFabManager.IsAtLeast(version, minimum, fallback)));
        if (isEnough is null)
            ExpectError("Returning the default value");
    }
}
