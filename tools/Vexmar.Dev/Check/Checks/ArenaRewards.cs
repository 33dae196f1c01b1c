using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// The server bounds what beating off an attack pays by its own table of what each unit is worth: the catalogue's, for a group
/// of the A/B tests that pays coins once over.
/// </summary>
sealed class ArenaRewards : IContentCheck
{
    const string Table = "backend/arena/unit-coins.tsv";

    public IEnumerable<string> Problems()
    {
        var catalogue = MasterManager.AnimalsContainer;
        var written = File.ReadLines(Path.Combine(Content.Folder, Table)).Where(line => !line.StartsWith('#')).ToHashSet();
        return
        [
            .. from unit in catalogue.AllAnimals
               let coins = Enumerable.Range(1, ProceduralLevelGenerator.MAX_RANK)
                   .Select(rank => catalogue.GetArmyWorth([new UnitLoccationContainer { unitID = unit.id, unitRank = rank }]))
               let line = $"{unit.id}\t{unit.animalEnum}\t{string.Join(',', coins)}"
               where !written.Remove(line)
               select $"{Table} needs the line '{line}'",
            .. written.Select(line => $"{Table} has the line '{line}', which is no unit's worth"),
            .. from grouping in Enum.GetValues<ABTestingHandler.ControlGroup>()
               let multiplier = ABTestingManager.GetTestVariablesForControlGroup(grouping).battleCoinRewardMultiplier
               where multiplier > 1
               select $"the A/B group {grouping} pays {multiplier} times the coins, which {Table} leaves out",
        ];
    }
}
