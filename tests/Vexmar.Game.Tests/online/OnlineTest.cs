using System.Text.Json;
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

    /// <summary><see cref="OtherAccount"/>, with an arena army uploaded as the game uploads it.</summary>
    protected BackendConnection OtherAttacker()
    {
        var attacker = OtherAccount();
        Enlist(attacker, Boars(20));
        return attacker;
    }

    /// <summary><see cref="OtherAccount"/>, with the arena army that this game has uploaded: each is in the other's reach.</summary>
    protected BackendConnection OtherAccountOfEqualArmy()
    {
        var rival = OtherAccount();
        Enlist(rival, TestServer.Ask(DeviceAccount, new GetPlayerData(["armyBackup_Defending"])).Records["armyBackup_Defending"].Value);
        return rival;
    }

    /// <summary>That many Boars of rank 10 in a whole arena army; twenty are worth 1,800 coins.</summary>
    protected static string Boars(int count) =>
        DataCruncher.Compress(RecordJson.Write(new PvpArmyPacket(
            [.. Enumerable.Range(0, count).Select(unit => new UnitLoccationContainer((int)Animals.Boar, unit, 10, new(0, 0), new(unit % 5, unit / 5), isBoss: false))],
            Global.pvpGridSize)));

    /// <summary>Uploads an army for attack and defence, as the game does.</summary>
    protected static void Enlist(BackendConnection player, string army) =>
        TestServer.Ask(player, new UpdatePlayerData(new() { ["armyBackup_Attacking"] = army, ["armyBackup_Defending"] = army }, DataPermission.Public));

    /// <summary>A battle handed out to the attacker and lost by them, a minute later. It answers what the defender earned.</summary>
    protected int BeatOff(BackendConnection attacker, string defenderId) => Battle(attacker, defenderId, attackerWon: false);

    /// <summary>A battle handed out to the attacker and reported a minute later. It answers what the defender earned.</summary>
    protected int Battle(BackendConnection attacker, string defenderId, bool attackerWon)
    {
        var battle = TestServer.Ask(attacker, new StartBattle(defenderId)).BattleId;
        Host.Clock.Advance(TimeSpan.FromMinutes(1));
        return TestServer.Ask(attacker, new ReportBattle(battle, attackerWon)).DefenderReward;
    }

    /// <summary>Those of the player's statistics that are set, as the server has counted them.</summary>
    protected static Dictionary<string, int> StatisticsOf(BackendConnection player, string[] names)
    {
        var asked = JsonSerializer.SerializeToElement(new { id = "", values = names });
        var answer = TestServer.Ask(player, new CallFunction("getPlayerStatistics", asked)).Value!.Value.GetString()!;
        return RecordJson.Read<Dictionary<string, StatisticValue>>(answer).ToDictionary(entry => entry.Key, entry => entry.Value.Value);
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

    /// <summary>As a player who has come far enough for the arena and learnt it, on the arena's screen.</summary>
    protected void EnterArena(int level = 26)
    {
        BootAsPlayerAt(level);
        Tap(LocIDs.Play);
        UI_PvpMain.FTUE = UI_PvpMain.FTUEState.Completed;
        ExtendedPrefs.Save();
        Tap(LocIDs.Nav_Arena);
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
