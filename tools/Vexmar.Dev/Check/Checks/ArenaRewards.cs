using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// The server works out what beating off an attack pays by its own table of what each unit is worth: the catalogue's at a coin
/// multiplier of 1, with the bodies that share it, by which the server applies a group's multiplier to each kill as the game does.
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
               let line = $"{unit.id}\t{unit.animalEnum}\t{string.Join(',', coins)}\t{unit.animal.Animals.Length}"
               where !written.Remove(line)
               select $"{Table} needs the line '{line}'",
            .. written.Select(line => $"{Table} has the line '{line}', which is no unit's worth"),
        ];
    }
}
