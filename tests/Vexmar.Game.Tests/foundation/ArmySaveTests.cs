/*
 * Checks how a damaged army or formation is repaired when it passes through the save manager. The
 * tests load a stored string, save the result and compare the rewritten text, the army's size and
 * the logged fault. Formation entries refer to units by army ID, so the army has to be in place
 * before a formation is read.
 */
namespace Vexmar.Game.Tests;

public sealed class ArmySaveTests : GameTest
{
    static SaveManager Save => MasterManager.SaveManager;

    static int UnitsOwned => MasterManager.ArmyManager.ArmySize;

    /// <summary>
    /// Records read unit:army ID:rank. Ranks are brought into 1 to 10, so "x" becomes 1 and 11
    /// becomes 10. Of two units with ID 3 the later keeps it and the earlier takes the free 2.
    /// Empty or short records vanish without a fault, while an unknown unit is dropped with one.
    /// </summary>
    [Theory]
    [InlineData("5:0:2_5:1:3_7:-1:-1", "5:0:2_5:1:3_7:-1:-1", null)]
    [InlineData("_5:0:2__5:1_", "5:0:2", null)]
    [InlineData("5:0:x_5:1:11", "5:0:1_5:1:10", "invalid rank")]
    [InlineData("5:0:1_5:3:2_5:3:4_7:1:1", "5:0:1_5:2:2_5:3:4_7:1:1", "duplicate army ID: 3")]
    [InlineData("999:0:1_5:1:1", "5:1:1", "does not exist: 999")]
    public void An_army_is_repaired_as_it_is_read(string stored, string rewritten, string? fault)
    {
        Boot();
        Save.SetString(SavedStrings.ArmyInventory, stored);
        Save.SaveArmyValues(Save.LoadTroopInventory(out var isValid));

        Assert.Equal((rewritten, fault is null), (ExtendedPrefs.GetString("ArmyInventory"), isValid));
        if (fault is not null)
            ExpectError(fault);
    }

    /// <summary>
    /// Entries are joined by hyphens, yet a coordinate may be negative: in "0:1,-1-5:1:3" the first
    /// hyphen is a sign and the second a separator.
    /// </summary>
    [Theory]
    [InlineData("5:0:2:0,0:1,-1-5:1:3:0,0:2,0", "5:0:2:0,0:1,-1-5:1:3:0,0:2,0", 0, null)]
    [InlineData("5:0:2:0:1,1-5:1:3:0,0:2,0", "5:1:3:0,0:2,0", 0, "Invalid save format")]
    [InlineData("999:0:2:0,0:1,1-5:1:3:0,0:2,0", "5:1:3:0,0:2,0", 0, "does not exist: 999")]
    [InlineData("5:1:3:0,0:2,0-5:1:3:0,0:1,1", "5:1:3:0,0:2,0", 1, "duplicate animal [1]")]
    [InlineData("5:8:2:0,0:1,1-5:1:3:0,0:2,0", "5:1:3:0,0:2,0", 1, "[8] not present")]
    public void A_formation_keeps_its_sound_entries_and_gives_stray_units_back(string stored, string kept, int givenBack, string? fault)
    {
        // The army owns IDs 0 and 1 only. A second entry for ID 1, or one for ID 8, leaves the
        // formation, and its unit joins the army, hence one more owned.
        BootWithSave(() => ExtendedPrefs.SetString("ArmyInventory", "5:0:2_5:1:3"));
        var before = UnitsOwned;
        Save.SetString(SavedStrings.CurrentFormation, stored);
        Save.SaveCurrentFormation(Save.LoadCurrentFormation());

        Assert.Equal((kept, before + givenBack), (ExtendedPrefs.GetString("CurrentFormation"), UnitsOwned));
        if (fault is not null)
            ExpectError(fault);
    }

    [Fact]
    public void A_stray_unit_in_the_live_formation_is_given_back_once_however_often_it_is_saved()
    {
        Boot();
        var army = MasterManager.ArmyManager;
        var before = UnitsOwned;
        army.CurrentFormation[0].armyID = 50;
        Save.SaveCurrentFormation(army.CurrentFormation);
        // The second save must find the stray already gone from the live formation, or the army
        // would grow by two.
        Save.SaveCurrentFormation(army.CurrentFormation);

        Assert.Equal(before + 1, UnitsOwned);
        ExpectError("[50] not present");
    }

    [Fact]
    public void A_loaded_profile_keeps_its_own_army_and_formation()
    {
        Boot();
        var profile = """{"ArmyInventory":"5:7:9","CurrentFormation":"5:7:9:0,0:1,0"}""";
        // The profile replaces the save of a game already running, so the scene has to load again
        // before the formation is read.
        Scene.Add("Profiles", new SerialDataLoader()).TryLoadData(new("Veteran", profile));
        Host.Step();
        AwaitMainScene();

        var placed = Assert.Single(MasterManager.ArmyManager.CurrentFormation);
        Assert.Equal((7, 9), (placed.armyID, placed.unitRank));
    }
}
