/*
 * Plays whole account stories by script: registering, signing in elsewhere, resetting a password
 * and losing the server. The script constants build on one another, from the menu to the account
 * screen to a finished registration. Open starts a game on a named data folder, which plays the
 * part of a separate computer, and Play runs a script in whichever game is open. Errors logged
 * along the way gather in a list that the tests check or clear.
 */
using System.Text.RegularExpressions;
using Vexmar.Game;
using Vexmar.Server.Tests;

namespace Vexmar.Desktop.Tests;

/// <summary>Games played by clicks, each on a data folder of its own, against a server in another process.</summary>
public sealed class OnlinePlayTests : IDisposable
{
    const string Email = "robin@example.org", Password = "acorns-and-hay";

    const string ToMenu = """
        until Splash
        wait 1
        tap Play
        until MainMenu
        """;

    const string ToAccountScreen = $"""
        {ToMenu}
        tap Settings
        tap Settings_SignIn
        """;

    const string Register = $"""
        {ToAccountScreen}
        tap SignIn_Register
        tap SignIn_EmailField
        type {Email}
        key Tab
        type {Password}
        key Tab
        type {Password}
        tap SignIn_Register
        expect Settings_SignInSuccess
        """;

    readonly TemporaryFolder folder = new();
    readonly MailServer mail = new();
    readonly ServerProcess server;
    readonly List<string> errors = [];
    GameSession? game;

    public OnlinePlayTests()
    {
        // The database lies in the test's folder, so accounts outlive Kill and Start.
        server = new ServerProcess(folder["server.db"], Path.Combine(Content.Folder, "backend"), mail.Settings);
        Log.Written += NoteError;
    }

    /// <summary>
    /// Describes the army as text that can be compared between games. The ids are sorted so that
    /// the order in which animals are held cannot make equal armies differ.
    /// </summary>
    static string Army => string.Join(' ', MasterManager.ArmyManager.GetAllAnimalIDsInArmy().Order()
        .SelectMany(id => MasterManager.ArmyManager.GetUnits(id)!.Select(unit => $"{id}:{unit.armyID}:{unit.unitRank}")));

    [Fact]
    public void An_army_registered_on_one_computer_is_restored_on_another()
    {
        Open("desktop", level: 14);
        Play(Register);
        // Read now, because these statics describe whichever game is open and the next Open
        // replaces it.
        var (army, player) = (Army, PlayFabAPI.Authentication.PlayFabUserId);

        // The different level gives the laptop an army of its own, so signing in has a conflict to
        // ask about.
        Open("laptop", level: 4);
        Play($"{ToAccountScreen}\n{SignIn(Password)}\nuntil CloudSave");
        // Without this the later equality could pass with nothing restored.
        Assert.NotEqual(army, Army);
        // Choosing the cloud data reloads the game. The restart after it shows that both the army
        // and the sign-in were kept on disk.
        Play($"tap SignIn_UseCloudData\nuntil Loading\n{ToMenu}\nrestart\n{ToMenu}");

        Assert.Equal((army, player), (Army, PlayFabAPI.Authentication.PlayFabUserId));
        Assert.Equal(14, MasterManager.LevelManager.CurrentCampaignLevelIndex);
        Assert.Empty(errors);

        // The game is closed first so that the files are searched as it leaves them.
        game!.Dispose();
        var files = Directory.GetFiles(folder["laptop"], "*", SearchOption.AllDirectories);
        Assert.DoesNotContain(files, file => File.ReadAllText(file).Contains(Password));
        if (!OperatingSystem.IsWindows())
        {
            // Exactly one file may hold the sign-in token, and only its owner may read or write
            // it. Windows has no such file modes, hence the condition above.
            var tokenFile = Assert.Single(files, file => File.ReadAllText(file).Contains("remember-token"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(tokenFile));
        }
    }

    [Fact]
    public async Task A_forgotten_password_is_replaced_through_the_mailed_link()
    {
        Open("desktop", level: 4);
        Play(Register);
        // Takes the confirmation mail out of the queue, so that the next mail read below is the
        // recovery one.
        Assert.Equal(System.Net.HttpStatusCode.OK, await MailServer.Confirm(await mail.Next()));
        Open("laptop", level: 4);
        Play($"{ToAccountScreen}\ntap SignIn_ForgotPassword\ntap SignIn_EmailField\ntype {Email}");
        Play($"key Enter\nexpect recovery email to {Email}");

        using var browser = new HttpClient();
        var link = Regex.Match((await mail.Next()).TextBody!, @"http\S+").Value;
        // The page behind the link carries a token in its form, which has to be sent back together
        // with the new password.
        var token = Regex.Match(await browser.GetStringAsync(link), """name="token" value="(.+?)">""").Groups[1].Value;
        await browser.PostAsync(link, new FormUrlEncodedContent([new("token", token), new("password", "a-new-one")]));

        // The old password must be refused before the new one is tried, which shows that it was
        // replaced and not merely joined by another.
        Play($"tap Confirm_Ok\n{SignIn(Password)}\nexpect Wrong e-mail address or password\ntap Confirm_Ok");
        Play($"{SignIn("a-new-one")}\nuntil CloudSave\ntap SignIn_UseCacheData\nexpect Settings_SignInSuccess");
        Assert.Empty(errors);
    }

    [Fact]
    public void The_game_plays_on_without_its_server_and_backs_up_when_it_returns()
    {
        Open("desktop", level: 4);
        Play(ToMenu);
        server.Kill();
        // Makes a change while the server is down, so that there is something waiting to be backed
        // up.
        MasterManager.SaveManager.SaveTreeOfLifeUnlocks([new(2, 1)]);
        Play("focus off\nfocus on\ntap Settings\ntap Settings_SignIn\nuntil FailedConnection\ntap Confirm_Ok");
        Assert.Equal((false, true), (PlayFabManager.IsConnected, DataBackupUtility.RequiresBackup));
        // Errors are expected during the outage, but only about the connection or the upload.
        Assert.All(errors, line => Assert.Matches("Play ?Fab|Unable to upload", line));

        server.Start();
        errors.Clear();
        Play("wait 301\nfocus off\nfocus on");
        Assert.Equal((true, false), (PlayFabManager.IsConnected, DataBackupUtility.RequiresBackup));

        // A button that needs the server does not wait for the timer.
        server.Kill();
        // Gives the game time to notice that the server has gone, which the next line confirms.
        Play("wait 301");
        Assert.False(PlayFabManager.IsConnected);
        server.Start();
        // Drops the errors of the outage, so that the final check covers only the button's own
        // attempt.
        errors.Clear();
        Play("tap Settings_SignIn\nuntil Login");
        Assert.Empty(errors);
    }

    public void Dispose()
    {
        // The game goes first, while its server still runs, and the folder last, once nothing is
        // using it. Log.Written is static and would keep calling this finished test if the handler
        // stayed.
        game?.Dispose();
        Log.Written -= NoteError;
        server.Dispose();
        mail.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Control+A selects what a field already holds so that typing replaces it; a second attempt
    /// finds the form filled in by the first.
    /// </summary>
    static string SignIn(string password) =>
        $"tap SignIn_EmailField\nkey Control+A\ntype {Email}\ntap SignIn_PasswordField\nkey Control+A\ntype {password}\ntap SignIn_Login";

    /// <summary>Closes the game that is open, as its window's button would.</summary>
    void Open(string computer, int level)
    {
        game?.Dispose();
        game = new GameSession(new SessionOptions { DataFolder = folder[computer], Server = $"{server.Address}", Level = level });
    }

    void Play(string script) => new Script("script", script).Play(new Player(game!));

    void NoteError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add($"{entry}");
    }
}
