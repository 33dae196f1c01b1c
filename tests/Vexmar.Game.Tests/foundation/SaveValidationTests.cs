/*
 * Checks what a start does with a save that is missing, altered or cut short: it puts a question
 * to the player, then goes on or quits. LaunchWith stores a save, damages it and launches, and
 * Choose waits for each question and clicks the answer. The player name tells where the save in
 * use came from: "on the device", "from the cloud", or empty after a reset. Tests on quitting
 * compare the stored text instead.
 */
using static Vexmar.Game.LocIDs;

namespace Vexmar.Game.Tests;

public sealed class SaveValidationTests : OnlineTest
{
    const string Backup = """{"PlayerName":"from the cloud"}""";

    public enum Damage
    {
        None,
        Missing,
        Tampered,
        Truncated,
    }

    static string PlayerName => MasterManager.SaveManager.GetString(SavedStrings.PlayerName);

    /// <summary>
    /// The raw stored text and not the values loaded from it, so any rewriting shows.
    /// </summary>
    static string StoredSave => App.Preferences.GetString(ExtendedPrefs.DataKey);

    static IEnumerable<UILocLabelBase> Options => UIInput.Visible<Button>(
        ).Select(button => button.Object.Get<UI_MultiOptionPrompt>().Text);

    /// <summary>
    /// Options are compared in order. Of these cases, the missing save alone has no option to close
    /// the game, and a backup that is a single blank, as in the third case, is not offered.
    /// </summary>
    [Theory]
    [InlineData(Damage.Missing, Backup, Data_Validation_Existing, Data_Validation_ResetData, Data_Validation_LoadBackup)]
    [InlineData(
        Damage.Tampered, Backup, Data_Validation_Available,
        Data_Validation_LoadBackup, Data_Validation_ResetData, Data_Validation_CloseApp)]
    [InlineData(Damage.Truncated, " ", Data_Validation_Unavailable, Data_Validation_ResetData, Data_Validation_CloseApp)]
    public void The_question_fits_the_save_and_the_backup(Damage damage, string backup, LocIDs body, params LocIDs[] options)
    {
        LaunchWith(damage, backup);
        AwaitQuestion();

        Assert.Contains(UIInput.Visible<Label>(), label => label.Widget.Find<UILocLabelBase>()?.Key == body);
        Assert.Equal(options, Options.Select(option => option.Key));
    }

    /// <summary>
    /// The two cases without choices must reach the main scene unasked: an intact save, and a
    /// missing one with no backup, which looks the same as a new player. Decisions about a damaged
    /// save need Confirm_Yes as well, those about a missing one do not.
    /// </summary>
    [Theory]
    [InlineData(Damage.None, Backup, "on the device")]
    [InlineData(Damage.Missing, "", "")]
    [InlineData(Damage.Missing, Backup, "", Data_Validation_ResetData)]
    [InlineData(Damage.Missing, Backup, "from the cloud", Data_Validation_LoadBackup)]
    [InlineData(Damage.Tampered, Backup, "from the cloud", Data_Validation_LoadBackup, Confirm_Yes)]
    [InlineData(Damage.Truncated, Backup, "", Data_Validation_ResetData, Confirm_Yes)]
    public void The_game_goes_on_with_the_chosen_save_and_never_asks_again(
        Damage damage, string backup, string name, params LocIDs[] choices)
    {
        LaunchWith(damage, backup);
        Choose(choices);
        AwaitMainScene();
        Assert.Equal(name, PlayerName);

        // Puts a backup on offer even in the case that began without one, so a question that
        // wrongly came back would have something to offer and would hold up the boot.
        CloudBackup = Backup;
        Restart();
        Boot();
        Assert.Equal(name, PlayerName);
    }

    /// <summary>
    /// None withdraws the first question or, in the third case, the confirmation after it. The
    /// backup "null" is valid JSON that holds no save, so choosing it leads to a message closed
    /// with Confirm_Ok, and then the game quits.
    /// </summary>
    [Theory]
    [InlineData(Damage.Missing, Backup, None)]
    [InlineData(Damage.Tampered, Backup, Data_Validation_CloseApp)]
    [InlineData(Damage.Truncated, Backup, Data_Validation_ResetData, None)]
    [InlineData(Damage.Missing, "null", Data_Validation_LoadBackup, Confirm_Ok)]
    [InlineData(Damage.Tampered, "null", Data_Validation_LoadBackup, Confirm_Yes, Confirm_Ok)]
    public void Closing_cancelling_or_a_broken_backup_quits_with_the_save_untouched(Damage damage, string backup, params LocIDs[] choices)
    {
        // Taken after the damage, so untouched means that the damaged text is still there, neither
        // repaired nor emptied.
        var before = LaunchWith(damage, backup);
        Choose(choices);
        Host.Run(1);

        Assert.Equal((false, LoadingScene.Name), (App.IsRunning, Scene.Name));
        Assert.Equal(before, StoredSave);
    }

    [Fact]
    public void A_double_click_does_not_confirm_a_reset()
    {
        LaunchWith(Damage.Tampered, "");
        Choose(Data_Validation_ResetData);
        // The pointer still rests where the reset was clicked, so this second click falls on
        // whatever the confirmation has put there. The confirmation must still be open afterwards.
        Pointer.Press();
        Pointer.Release();
        Host.Run(1);

        Assert.Equal([Confirm_Yes], Options.Select(option => option.Key));
    }

    [Fact]
    public void With_no_dialog_to_ask_through_the_game_quits_rather_than_hangs()
    {
        LaunchWith(Damage.Tampered, Backup);
        Host.Step();
        // The step before lets the dialog come into being. Destroying it now leaves the loader
        // with nothing to ask through, and without an end of its own it would wait for an answer
        // for good.
        UI_MultiOptionDialog.instance!.Object.Destroy();
        Host.Run(10);

        Assert.False(App.IsRunning);
        ExpectError("has no instance");
        ExpectError("[MainSceneLoader] failed to resolve the Data Validation prompt process");
    }

    [Fact]
    public void An_unreadable_preference_file_is_a_damaged_save_until_the_player_decides()
    {
        var device = new UnreadableStorage();
        Relaunch(new HeadlessHost { Preferences = device });
        Launch();
        Choose(Data_Validation_CloseApp);
        Host.Run(1);

        // The storage now reads as sound, yet the question must come again, because the player
        // closed the game without deciding.
        device.Rewrite();
        Launch();
        Choose(Data_Validation_ResetData, Confirm_Yes);
        AwaitMainScene();
        ExpectError("Failed to load");
    }

    [Fact]
    public void A_loaded_profile_is_not_written_over_by_the_scene_it_replaces()
    {
        BootWithSave(() => ExtendedPrefs.SetString("PlayerName", "old"));
        Scene.Add("Profiles", new SerialDataLoader()).TryLoadData(new("Veteran", """{"PlayerName":"new","SoundEnabled":0}"""));
        // The old scene is still alive here. Asking for a value with a fallback and losing focus
        // are both occasions on which its save manager could write the old values over the new
        // profile.
        MasterManager.SaveManager.GetString(SavedStrings.PlayerName, "a fallback");
        App.SetFocus(false);
        Host.Step();
        AwaitMainScene();

        Assert.Equal(("new", false), (PlayerName, MasterManager.CanPlayAudio));
    }

    public override void Dispose()
    {
        // Damaged saves log this error as a matter of course, so it is taken out of the log before
        // the base class finishes the test.
        Logged.RemoveAll(entry => entry.Message.StartsWith("[ExtendedPrefs] Failed to load"));
        base.Dispose();
    }

    /// <summary>Returns the save as the game finds it.</summary>
    string LaunchWith(Damage damage, string backup)
    {
        CloudBackup = backup;
        ExtendedPrefs.SetString("PlayerName", "on the device");
        ExtendedPrefs.Save();
        // The damage is done in storage, after the save and before the launch. Tampered puts
        // characters in front of the text, Truncated cuts three off its end, and Missing clears
        // every preference.
        if (damage == Damage.Missing)
            App.Preferences.DeleteAll();
        else if (damage != Damage.None)
            App.Preferences.SetString(ExtendedPrefs.DataKey, damage == Damage.Tampered ? $"ICAg{StoredSave}" : StoredSave[..^3]);

        Launch();
        return StoredSave;
    }

    void AwaitQuestion()
    {
        Assert.True(Host.RunUntil(() => UI_MultiOptionDialog.IsShowing), "Nothing was asked.");
        // Waits a little beyond the first sight of the dialog, so that checks and clicks do not
        // meet it while it is opening.
        Host.Run(0.5);
    }

    /// <summary>Clicks each option in turn; None withdraws the question.</summary>
    void Choose(params LocIDs[] choices)
    {
        foreach (var choice in choices)
        {
            AwaitQuestion();
            if (choice == None)
            {
                UI_MultiOptionDialog.CancelPrompt();
                continue;
            }

            // Single fails the test if the wanted option is absent or shown twice, so a click
            // never goes to a guess.
            Pointer.MoveTo(Options.Single(option => option.Key == choice).Widget.ScreenRect.Centre);
            Pointer.Press();
            Pointer.Release();
            Host.Step(2);
        }
    }

    sealed class UnreadableStorage : PreferenceStorage
    {
        public UnreadableStorage() => WasUnreadable = true;

        public void Rewrite() => WasUnreadable = false;
    }
}
