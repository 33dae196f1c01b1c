/*
 * Builds a description of an army, has the generator make one level from it and opens that level
 * for set-up. The description comes from the player's formation or from the override, and can be
 * reduced to its totals first. Both the request and a measurement of the result are logged, so the
 * two can be compared.
 */
using System.Text.Json;

namespace Vexmar.Game;

/// <summary>Lets a developer fight one generated army.</summary>
public sealed class DEBUG_ProceduralLevelTester : Component
{
    public bool generateFromCampaignArmy = true, createFromStatsOnly, portTypesForStats = true;
    public Int2 gridSize = new(7, 7);
    public LevelGenerationDescription overrideDescription;

    public LevelGenerationDescription ActiveDescription
    {
        get
        {
            var desc = generateFromCampaignArmy
                ? Generator.CreateDescriptionFromUnits(MasterManager.ArmyManager.CurrentFormation, gridSize)
                : overrideDescription;
            // Keeps only the totals and the count, so the ranks are estimated anew. Types and
            // rarities are lost unless they are carried over.
            if (createFromStatsOnly)
            {
                var fromStats = Generator.CreateDescriptionFromStats(desc.dps, desc.health, desc.unitCount);
                desc = portTypesForStats ? fromStats with { types = desc.types, rarities = desc.rarities } : fromStats;
            }

            return desc with { gridSize = gridSize };
        }
    }

    static ProceduralLevelGenerator Generator => MasterManager.ProceduralLevelGenerator;

    public void StartTestMatch()
    {
        var input = ActiveDescription;
        // Anything but exactly one level stops here, before an area or screen has changed.
        if (Generator.GenerateLevels(input, 1) is not [var level])
        {
            Logger.DebugLogError(this, "Unable to create a level for the player to fight on");
            return;
        }

        var output = Generator.CreateDescriptionFromUnits(level.levelUnits, level.levelGridSize);
        Logger.DebugLog(
            this,
            $"<b>Input Description:</b>\n{JsonSerializer.Serialize(input)}\n\n"
            + $"<b>Output Description:</b>\n{JsonSerializer.Serialize(output)}");
        MasterManager.AreaManager.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        FightArea.Instance!.SetUpFightArea(level, BattleType.GeneratorTest);
        PanelManager.SwitchToScreen(PanelID.MainMenu, PanelID.BattlefieldSetUp);
        MasterManager.InputManager.ChangeState(InputStates.BattlefieldSetUp);
    }
}
