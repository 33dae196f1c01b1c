using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

/// <summary>A game, and a look at its account from the server's side.</summary>
public abstract class OnlineTest : GameTest
{
    const string BackupKey = PlayFabPlayerEntityObjectNames.SaveDataBackup;

    /// <summary>The account that the installation logs in to by itself.</summary>
    protected BackendConnection DeviceAccount
    {
        get
        {
            if (GameServices.Current.Secrets != Services.Secrets)
                GameServices.Current = Services;
            return Server.Connect(new LoginWithDevice($"Standalone-{PlayFabAPI_Authentication.AnonymousDeviceID}"));
        }
    }

    protected string? CloudBackup
    {
        get => BackupOf(DeviceAccount);
        set => SetBackup(DeviceAccount, value);
    }

    protected static string? BackupOf(BackendConnection account) =>
        TestServer.Ask(account, new GetPlayerData([BackupKey])).Records.GetValueOrDefault(BackupKey) is { } record
            ? DataCruncher.Decompress(record.Value)
            : null;

    protected static void SetBackup(BackendConnection account, string? store) =>
        TestServer.Ask(account, new UpdatePlayerData(new() { [BackupKey] = DataCruncher.Compress(store) }, DataPermission.Private));

    protected T Await<T>(AsyncResult<T> operation)
    {
        Assert.True(Host.RunUntil(() => operation.IsCompleted), "The operation never completed.");
        return operation.Result;
    }

    protected void LookAway()
    {
        App.SetFocus(false);
        Host.Step();
        App.SetFocus(true);
    }

    protected void BootOffline()
    {
        Server.Error = TestServer.Unreachable;
        Boot();
        ExpectFailedLogin();
        Server.Error = null;
    }

    protected void ExpectFailedLogin()
    {
        ExpectError("PlayFab error: ");
        ExpectError("PlayFab connection failed");
        ExpectError("PlayFab login failed: Unable to connect to Play Fab");
        ExpectError("Failed to anonymously login");
    }
}
