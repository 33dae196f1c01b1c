/*
 * Reports states that look wrong to a player as logged errors. Check is called again and again
 * with the current minute: Faults lists what is wrong at that instant, and seenSince remembers
 * since when, so that only a fault that lasts is logged. NoteQuit is called just before a restart,
 * and the next check that finds the managers initialized compares the army with what it recorded.
 */
using Vexmar.Game;
using static Vexmar.Game.PanelID;

namespace Vexmar.Dev;

/// <summary>What a player would see is wrong though the game logs nothing. A change of screen is given a moment to settle.</summary>
sealed class Soundness
{
    const double SettlingMinutes = 2.0 / 60;

    static readonly PanelID[] tabs = [MainMenu, Store, Collection, Challenges];
    static readonly PanelID[] inMenu = [.. tabs, PanelID.Missions, TreeOfLife, StageSelect, PvpMain, PanelID.BattlePass];
    static readonly PanelID[] onField = [BattlefieldSetUp, HUD, Pause, EOR_Win, EOR_WinBoss, EOR_Lose, EOR_PvpWin, EOR_PvpLose];

    Dictionary<string, double> seenSince = [];
    string[] armyAtQuit = [];

    /// <summary>
    /// Each line holds the rank as well as the ID, so an animal that comes back at another rank
    /// also counts as lost.
    /// </summary>
    static string[] Army =>
    [
        .. from species in MasterManager.ArmyManager.GetAllAnimalIDsInArmy()
           from unit in MasterManager.ArmyManager.GetUnits(species)!
           select $"{(Animals)species} {unit.armyID} of rank {unit.unitRank}",
    ];

    public void NoteQuit() => armyAtQuit = MasterManager.Initialized ? Army : [];

    public void Check(double minutes)
    {
        if (!MasterManager.Initialized)
        {
            seenSince.Clear();
            return;
        }

        foreach (var lost in armyAtQuit.Except(Army))
            Log.Error($"{lost} was lost in a restart.");
        armyAtQuit = [];

        // Faults still present keep their first minute and those gone are forgotten. One first
        // seen at minute 5 stays quiet at 5.02, 1.2 seconds on, and is logged at 5.04.
        seenSince = Faults().ToDictionary(fault => fault, fault => seenSince.GetValueOrDefault(fault, minutes));
        foreach (var (fault, _) in seenSince.Where(each => minutes - each.Value > SettlingMinutes).ToList())
        {
            Log.Error(fault);
            // Minutes minus infinity never exceeds the limit, so a fault is logged once for as
            // long as it lasts.
            seenSince[fault] = double.PositiveInfinity;
        }
    }

    static IEnumerable<string> Faults()
    {
        var (army, isOnField) = (MasterManager.ArmyManager, MasterManager.AreaManager.currentMenuArea == MenuAreas.GameArea);
        var places = inMenu.Concat(onField).Where(PanelManager.IsPanelEnabled).ToList();
        var hasTabs = MasterManager.LevelManager.CurrentCampaignLevelIndex >= Global.PostFTUELevelId
            && !PanelManager.GetPanel<UI_MainMenuScreen>(MainMenu)!.IsTeaching;
        if (places.Count > 1)
            yield return $"{string.Join(" and ", places)} are open at once.";
        foreach (var place in places.Where(place => onField.Contains(place) != isOnField))
            yield return $"{place} is open over the wrong scenery.";
        if (isOnField && PanelManager.IsPanelEnabled(Nav))
            yield return "The tabs are open over the battlefield.";
        if (hasTabs && places.Exists(tabs.Contains) && !PanelManager.IsPanelEnabled(Nav))
            yield return "A tab's screen is open without the tabs.";
        if (MasterManager.BattleManager.BattleInProgress && !places.Contains(HUD) && !places.Contains(Pause))
            yield return "A battle is running without its HUD.";
        if (GameTime.Scale == 0 && !places.Contains(Pause) && !UIInput.Visible<HouseAd>().Any())
            yield return "Time stands still without the pause menu or an ad.";
        foreach (var currency in Enum.GetValues<Currency>().Where(each => MasterManager.InventoryManager.GetAmountOfCurrency(each) < 0))
            yield return $"The player has fewer than no {currency}.";
        // With IDs 4, 4 and 7 in the formation, at most two distinct ones are found in the army,
        // fewer than its three places.
        if (army.CurrentFormation.DistinctBy(unit => unit.armyID).Count(unit => army.DoesAnimalExistInArmy(unit.armyID))
            < army.CurrentFormation.Length)
            yield return "The formation holds an animal twice, or one that the army lacks.";
    }
}
