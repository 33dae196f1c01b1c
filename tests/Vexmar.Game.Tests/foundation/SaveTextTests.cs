/*
 * Checks the text in which SaveManager stores lists, missions and single values. Each test writes
 * through one manager and compares the result with the raw text in ExtendedPrefs or with what the
 * manager reads back.
 */
namespace Vexmar.Game.Tests;

public sealed class SaveTextTests : EngineTest
{
    readonly SaveManager save = new();

    public SaveTextTests() => save.Initialise();

    [Fact]
    public void Lists_keep_their_stored_form_and_their_negative_numbers()
    {
        save.SaveAnimalsArray([12, -1, 7], SavedStrings.UnlockQueue);
        Assert.False(DataBackupUtility.RequiresBackup);
        save.SaveTreeOfLifeUnlocks([new(-2, 0), new(2, -1)]);
        save.Initialise();

        // The dash is both separator and minus sign. In 12--1-7 the first dash of the pair
        // separates and the second belongs to -1, so splitting at each dash would lose the sign.
        Assert.Equal(("12--1-7", "-2:0-2:-1"), (ExtendedPrefs.GetString("UnlockQueue"), ExtendedPrefs.GetString("TreeOfLifeUnlocks")));
        Assert.Equal([12, -1, 7], save.LoadAnimalsArray(SavedStrings.UnlockQueue));
        Assert.Equal([new(-2, 0), new(2, -1)], save.LoadTreeOfLifeUnlocks());
    }

    [Fact]
    public void Missions_come_back_with_their_goals_and_without_broken_records()
    {
        const string Sound = "KillAnimals:Easy:3:False-KillSpecificAnimals:Hard:0:False:Fox";
        Assert.Null(save.LoadDailyMissions());
        save.SetString(SavedStrings.DailyMissions, $"{Sound}-WinArena:Easy-OpenChests:Easy:9999:True");

        // Four records give three missions, because WinArena:Easy ends before its progress and is
        // dropped.
        var missions = save.LoadDailyMissions()!;
        Assert.Equal(3, missions.Length);
        // The goal is not part of the stored text. It is looked up by difficulty, with Hard at
        // index 2.
        Assert.Equal(MissionsStats.statsById[Missions.KillSpecificAnimals].goals[2], missions[1].goal);
        Assert.True(missions[2] is { Complete: true, notified: true, claimed: true });

        // The null entry is skipped and leaves no empty record between the dashes.
        save.SaveDailyMissions([missions[0], null, missions[1]]);
        Assert.Equal(Sound, ExtendedPrefs.GetString("DailyMissions"));
    }

    [Fact]
    public void A_slots_first_fallback_is_kept_and_saved()
    {
        // The first call fills the slot with 5, so the 9 offered later is ignored. The preferences
        // see nothing of it until SaveToPrefs.
        Assert.Equal((5, 5), (save.GetInt(SavedInts.Coins, 5), save.GetInt(SavedInts.Coins, 9)));
        Assert.False(ExtendedPrefs.HasKey("Coins"));

        save.SaveToPrefs();
        Assert.Equal(5, ExtendedPrefs.GetInt("Coins"));
    }
}
