/*
 * Runs the game headless against a test server to check when local progress replaces the cloud
 * backup and when it is held back. Tests boot the game, save progress with MakeProgress, set off
 * an upload by losing focus or closing, then look for the matching Progress text in CloudBackup.
 * Server.Error makes requests fail until a test clears it, so the order of setting it and looking
 * away matters.
 */
using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

public sealed class BackupTests : OnlineTest
{
    const string RealBackup = """{"PlayerName":"from the cloud"}""";

    [Fact]
    public void A_flagged_backup_is_uploaded_at_each_loss_of_focus_until_it_arrives()
    {
        Boot();
        Host.Run(1);
        MakeProgress(2);
        Server.Error = new(BackendErrorCode.Unknown, "No.");
        LookAway();
        ExpectError("Unable to upload");
        Assert.True(DataBackupUtility.RequiresBackup);

        Server.Error = null;
        LookAway();
        Assert.False(DataBackupUtility.RequiresBackup);
        Assert.Contains(Progress(2), CloudBackup);
    }

    [Fact]
    public void Progress_made_during_an_upload_stays_flagged_and_goes_up_when_the_game_closes()
    {
        Boot();
        MakeProgress(2);
        // Focus is dropped without stepping the host, so node 3 is saved while the upload of node
        // 2 is still under way. Finishing that upload must not clear the flag.
        App.SetFocus(false);
        MakeProgress(3);
        Host.Step();
        Assert.True(DataBackupUtility.RequiresBackup);

        App.Stop();
        Assert.False(DataBackupUtility.RequiresBackup);
        Assert.Contains(Progress(3), CloudBackup);
    }

    [Theory]
    [InlineData(LocIDs.SignIn_UseCloudData, "from the cloud")]
    [InlineData(LocIDs.SignIn_UseCacheData, "")]
    public void A_backup_that_could_not_be_read_at_the_first_start_is_safe_until_the_player_has_chosen(LocIDs choice, string name)
    {
        CloudBackup = RealBackup;
        BootOffline();
        MakeProgress(2);

        // The next start finds a good save, and so asks nothing by itself.
        Boot();
        AwaitPopup(PopupIDs.CloudSave);
        // Escape leaves the popup without a choice, so the loss of focus that follows must not
        // overwrite the unread backup.
        Host.Strike(Key.Escape);
        LookAway();
        Assert.Equal(RealBackup, CloudBackup);

        Tap(choice);
        Host.Run(1);
        AwaitMainScene();
        MakeProgress(3);
        LookAway();
        Assert.Equal(name, MasterManager.SaveManager.GetString(SavedStrings.PlayerName));
        Assert.Contains(Progress(3), CloudBackup);
    }

    [Fact]
    public void The_hold_outlasts_failed_reads_and_is_lifted_by_there_being_no_backup()
    {
        BootOffline();
        MakeProgress(2);
        (Server.Error, Server.OnlyFor) = (TestServer.Unreachable with { Code = BackendErrorCode.Unknown }, nameof(GetPlayerData));
        // With OnlyFor set, just the GetPlayerData request fails, so the server answers but the
        // backup stays unread.
        Await(PlayFabManager.Instance.Login());
        Host.Run(1);
        LookAway();
        ExpectError("unable to retrieve the backup data");
        ExpectError("display values");
        ExpectError("Players PVP data");
        ExpectError("Failed to anonymously login");
        Assert.Null(CloudBackup);

        Server.Error = null;
        // A login is refused while connected, so the retry needs a logout first.
        PlayFabManager.Instance.Logout();
        Await(PlayFabManager.Instance.Login());
        Host.Run(1);
        LookAway();
        Assert.Contains(Progress(2), CloudBackup);
    }

    [Fact]
    public void An_unreadable_backup_costs_nothing_of_the_game_in_play()
    {
        Boot();
        MakeProgress(2);
        CloudSaveChoice.Offer("not a save");
        Tap(LocIDs.SignIn_UseCloudData);
        AwaitPopup(PopupIDs.Default);
        ExpectError("could not be read into");
        ExpectError("Unable to deserialise the received cloud backup data");

        // Booting again reloads the stored save, which shows that the failed read did not replace
        // it.
        Boot();
        Assert.Contains(Progress(2), ExtendedPrefs.GetSerialisedPrefs());
    }

    static void MakeProgress(int node) => MasterManager.SaveManager.SaveTreeOfLifeUnlocks([new(node, 1)]);

    /// <summary>
    /// Progress(2) gives "TreeOfLifeUnlocks":"2:1", the stored form of node 2 with value 1.
    /// </summary>
    static string Progress(int node) => $"\"TreeOfLifeUnlocks\":\"{node}:1\"";
}
