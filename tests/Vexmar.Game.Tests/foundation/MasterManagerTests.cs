/*
 * Checks what the game keeps and what it drops when it restarts, loses focus, quits or meets a
 * full disk. Tests boot the game, change something through MasterManager or its save manager, and
 * then restart or relaunch to see what came through. Disk plays the device's storage: it can
 * refuse saves, and Reopened gives a later launch just what was saved.
 */
namespace Vexmar.Game.Tests;

public sealed class MasterManagerTests : GameTest
{
    static SaveManager Save => MasterManager.SaveManager;

    [Fact]
    public void A_device_that_takes_no_save_is_told_on_screen_once_each_time_it_stops()
    {
        var disk = new Disk();
        Relaunch(new HeadlessHost { Preferences = disk });
        Boot();
        // The pairs are one sequence on one disk. The first refused save tells the player, the
        // second stays silent, the successful one ends that silence, and so the fourth tells
        // again.
        foreach (var (isFull, tells) in new[] { (true, true), (true, false), (false, false), (true, true) })
        {
            disk.IsFull = isFull;
            ExtendedPrefs.Save();
            Host.Run(1);
            Assert.Equal(tells, UIInput.Visible<Label>().Any(label => label.Text == LocManager.Instance.Get(LocIDs.SaveFailed_Body)));
            // Closed in each round, or the label would still be visible in the next and count as a
            // new message.
            PopupManager.CloseActivePopup();
            Host.Run(1);
        }
    }

    [Fact]
    public void A_sign_in_secret_that_the_disk_turned_away_is_told_of_and_kept_by_the_next_save_once_there_is_room()
    {
        // Only the storage for secrets is full. The preferences can be written, so the message
        // must come from the secret.
        var (disk, secrets) = (new Disk(), new Disk { IsFull = true });
        Services = new() { Secrets = secrets };
        Relaunch(new HeadlessHost { Preferences = disk });
        Boot();
        // Read while the secret could not be stored, so at this point the ID has not reached the
        // disk.
        var installation = PlayFabAPI_Authentication.AnonymousDeviceID;
        Host.Run(1);
        Assert.Contains(UIInput.Visible<Label>(), label => label.Text == LocManager.Instance.Get(LocIDs.SaveFailed_Body));
        PopupManager.CloseActivePopup();

        secrets.IsFull = false;
        // Losing focus makes the game save again, this time with room on the disk.
        App.SetFocus(false);
        Host.Step();
        App.SetFocus(true);

        // Reopened copies carry over what was saved and nothing else, so an ID held only in memory
        // would be lost here and the last comparison would fail.
        Services = new() { Secrets = secrets.Reopened() };
        Relaunch(new HeadlessHost { Preferences = disk.Reopened() });
        Boot();
        Assert.Equal(installation, PlayFabAPI_Authentication.AnonymousDeviceID);
    }

    [Fact]
    public void A_value_survives_a_restart_a_loss_of_focus_and_a_quit()
    {
        Boot();
        Save.SetString(SavedStrings.PlayerName, "restart");
        Restart();
        Assert.Equal("restart", Save.GetString(SavedStrings.PlayerName));

        Save.SetString(SavedStrings.PlayerName, "focus");
        App.SetFocus(false);
        // Looks at the stored text straight after the loss of focus, so a value written only at a
        // later quit would not pass.
        Assert.Contains("focus", App.Preferences.GetString(ExtendedPrefs.LegacyKey));

        Save.SetString(SavedStrings.PlayerName, "quit");
        Boot();
        Assert.Equal("quit", Save.GetString(SavedStrings.PlayerName));
    }

    [Fact]
    public void A_restart_leaves_nothing_of_the_old_scene_listening_or_standing()
    {
        Boot();
        var standing = Scene.Roots.Select(root => root.Name).Order().ToList();
        var heard = 0;
        Save.Listen((_, _, _) => heard++);
        Save.Listen(ApplicationEvent.UpdateNotifications, (_, _, _) => heard++);
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
        (GameTime.Scale, MasterManager.Paused) = (0, true);

        // The restart begins with time scaled to 0 and the game paused, which shows that neither
        // holds up the new start and that the pause is not carried over.
        Restart();
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);

        // Two listeners and the one raise before the restart make 2. A listener that outlived the
        // old scene would hear the second raise as well and push the count higher.
        Assert.Equal(2, heard);
        Assert.False(MasterManager.Paused);
        Assert.Equal(standing, Scene.Roots.Select(root => root.Name).Order());
    }

    [Fact]
    public void A_second_hub_removes_itself_without_ending_the_game()
    {
        Boot();
        var second = Scene.Add("Second", new MasterManager());
        Host.Step();

        // MasterManager.Initialized is static, so the end of the surplus hub must not clear it for
        // the first one.
        Assert.True(second.IsDestroyed);
        Assert.True(MasterManager.Initialized);
    }

    [Theory]
    [InlineData(9, true, false)]
    [InlineData(10, true, true)]
    [InlineData(1, false, true)]
    public void A_return_is_a_new_session_after_ten_seconds_or_when_the_last_was_never_greeted(int away, bool greeted, bool isNew)
    {
        Boot();
        Assert.True(MasterManager.NewSessionFlag);
        // Brings the clock to a whole second: at 0.3 past, 0.7 is added. Otherwise a dropped
        // fraction could blur the line between 9 and 10 seconds away.
        Host.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - App.UtcNow.Ticks % TimeSpan.TicksPerSecond));
        MasterManager.NewSessionFlag = !greeted;
        App.SetFocus(false);
        // Lowered after the game has noted whether the session was greeted, so only the return
        // itself can raise it again.
        MasterManager.NewSessionFlag = false;
        Host.Clock.Advance(TimeSpan.FromSeconds(away));
        App.SetFocus(true);

        Assert.Equal(isNew, MasterManager.NewSessionFlag);
    }

    [Fact]
    public void Sound_switched_off_stays_off_over_a_restart_and_comes_back_at_full_volume()
    {
        Boot();
        var loud = Volumes();
        MasterManager.ToggleSound();
        Restart();
        Assert.Equal(loud with { Effects = 0 }, Volumes());

        MasterManager.ToggleSound();
        MasterManager.ToggleMusic();
        Assert.Equal(loud with { Music = 0 }, Volumes());
        // Rules out a starting volume of 0, with which the comparisons above would hold for a game
        // that is silent throughout.
        Assert.True(loud is { Music: > 0, Effects: > 0 });

        static (float Music, float Effects) Volumes() => (Audio.GetCategoryVolume("MUSIC"), Audio.GetCategoryVolume("Perks"));
    }

    /// <summary>Keeps what it was last able to save, as a device would over a restart.</summary>
    sealed class Disk : PreferenceStorage
    {
        Dictionary<string, string> kept = [];

        public bool IsFull { get; set; }

        public override void Save()
        {
            // On a full disk Entries still holds the new values for the running game, but kept
            // stays at the last save that succeeded. The copy keeps later changes to Entries out
            // of what counts as saved.
            CannotSave = IsFull;
            if (!IsFull)
                kept = new(Entries);
        }

        /// <summary>
        /// Filled from kept and not from Entries, so unsaved values are gone. The new disk has
        /// room, whatever the state of this one.
        /// </summary>
        public Disk Reopened()
        {
            var device = new Disk();
            foreach (var (key, value) in kept)
                device.Entries[key] = value;
            return device;
        }
    }
}
