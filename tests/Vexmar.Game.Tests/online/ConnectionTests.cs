using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

public sealed class ConnectionTests : GameTest
{
    static readonly BackendError lost = new(BackendErrorCode.ConnectionError, "No route", "any");

    readonly FakeBackend backend = new();

    public ConnectionTests() => Services = new() { Backend = backend };

    [Fact]
    public void A_failed_login_is_tried_again_after_five_minutes_and_then_sets_the_clock()
    {
        backend.Error = lost;
        Boot();
        ExpectError("PlayFab login failed");
        ExpectError("Failed to anonymously login");
        List<bool> changes = [];
        PlayFabManager.OnPlayFabConnectionChanged += changes.Add;
        backend.Error = null;

        Host.Run(290);
        Assert.Empty(changes);
        Host.Run(10);
        Assert.Equal([true], changes);

        GameTime.Scale = 0;
        var before = PlayFabManager.ServerTime;
        Host.Skip(TimeSpan.FromHours(1));
        Assert.InRange(before, FakeBackend.Time, FakeBackend.Time.AddSeconds(10));
        Assert.Equal(before.AddHours(1), PlayFabManager.ServerTime, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void Callers_share_a_login_under_way_and_none_starts_while_connected()
    {
        Launch();
        var login = PlayFabManager.Instance.Login();
        Assert.Same(login, PlayFabManager.Instance.Init(new()));
        AwaitMainScene();
        Assert.True(login.Result);

        Assert.False(PlayFabManager.Instance.Login().Result);
        ExpectError("already logged in");
    }

    [Theory]
    [InlineData(BackendErrorCode.ConnectionError, "Anything", false)]
    [InlineData(BackendErrorCode.ServiceUnavailable, "Oh dear: No Internet Connection", false)]
    [InlineData(BackendErrorCode.ServiceUnavailable, "Busy", true)]
    [InlineData(BackendErrorCode.Unknown, "No Internet Connection", true)]
    public void Only_a_lost_connection_logs_the_player_out(BackendErrorCode code, string message, bool staysConnected)
    {
        Boot();
        backend.Error = new(code, message, "any");
        PlayFabManager.GetPlayerData(["key"]);
        Host.Step();

        Assert.Equal(staysConnected, PlayFabManager.IsConnected);
    }

    [Fact]
    public void A_flagged_backup_is_uploaded_at_each_loss_of_focus_until_it_arrives()
    {
        Boot();
        MasterManager.SaveManager.SaveTreeOfLifeUnlocks([new(2, 1)]);
        backend.Error = lost with { Code = BackendErrorCode.Unknown };
        LookAway();
        ExpectError("Unable to upload");
        Assert.True(DataBackupUtility.RequiresBackup);

        backend.Error = null;
        LookAway();
        Assert.False(DataBackupUtility.RequiresBackup);
        Assert.Contains("\"TreeOfLifeUnlocks\":\"2:1\"", backend.Backup);

        void LookAway()
        {
            App.SetFocus(false);
            Host.Step();
            App.SetFocus(true);
        }
    }
}
