using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

/// <summary>A game, and a look at its account from the server's side.</summary>
public abstract class OnlineTest : GameTest
{
    protected const string Email = "robin@example.org", Password = "acorns and hay";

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

    protected static bool Shows(LocIDs key) => LabelsOf(key).Any();

    /// <summary>An account that was registered elsewhere, with <see cref="Email"/> and <see cref="Password"/>.</summary>
    protected BackendConnection OtherAccount() => Server.Connect(new RegisterAccount(Email, Password));

    /// <summary>
    /// <see cref="OtherAccount"/>, with an arena army of twenty units at the top rank uploaded as the game uploads it: beating it
    /// off pays more coins than any test asks for.
    /// </summary>
    protected BackendConnection OtherAttacker()
    {
        var attacker = OtherAccount();
        var formation = Enumerable.Range(0, 20)
            .Select(unit => new UnitLoccationContainer(unit, 0, 10, new(0, 0), new(0, 0), isBoss: false));
        var army = DataCruncher.Compress(RecordJson.Write(new PvpArmyPacket([.. formation], new(5, 4), dps: 2, health: 3)));
        var key = PlayFabPlayerEntityObjectNames.GetArmyBackupKey(ArmyType.Attacking);
        TestServer.Ask(attacker, new UpdatePlayerData(new() { [key] = army }, DataPermission.Public));
        return attacker;
    }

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

    protected void BootToSettings()
    {
        Boot();
        Host.Run(1);
        PanelManager.EnablePanel(PanelID.Settings);
        Host.Run(1);
    }

    protected void AwaitPopup(PopupIDs popup) =>
        Assert.True(Host.RunUntil(() => PopupManager.IsPopupActive(popup)), $"No {popup} came up.");

    /// <summary>Clicks the button with each text in turn, and lets the screens settle.</summary>
    protected void Tap(params LocIDs[] buttons)
    {
        foreach (var key in buttons)
        {
            Host.Run(0.5);
            Host.Click(LabelsOf(key).Last(label => label.Widget.FindAbove<Button>() is not null));
            Host.Run(1.5);
        }
    }

    /// <summary>Types into the fields in sight, from the top.</summary>
    protected void FillIn(params string[] texts)
    {
        foreach (var (input, text) in UIInput.Visible<TextField>().ToList().Zip(texts))
        {
            Host.Click(input);
            Keyboard.Type(text);
            Host.Step();
        }
    }

    protected static IEnumerable<Label> LabelsOf(LocIDs key) =>
        UIInput.Visible<Label>().Where(label => label.Widget.Find<UILocLabelBase>()?.Key == key);
}
