/*
 * Sends each army down two paths and compares them: IsLegal and GetStatsForUnits on the game's
 * side, Armies.Check on the server's. Check is called directly with the packet as compressed JSON,
 * so no connection is involved. Armies the game fields must give equal numbers on both sides, and
 * broken ones must be turned down by both. Each test boots first, because the catalogue and the
 * generator are reached through MasterManager.
 */
using Vexmar.Protocol;
using Vexmar.Server;

namespace Vexmar.Game.Tests;

/// <summary>The server holds every uploaded army to the game's rule and measures it for the search as the game measures it.</summary>
public sealed class ArenaArmyTests : GameTest
{
    static AnimalsContainer Catalogue => MasterManager.AnimalsContainer;

    static ProceduralLevelGenerator Generator => MasterManager.ProceduralLevelGenerator;

    [Fact]
    public void The_server_measures_every_army_the_game_fields_as_the_game_does()
    {
        BootAsPlayerAt(150);
        var armies = new Armies(Path.Combine(Content.Folder, "backend"));
        // Every unit alone at every rank, so that a difference in the figures of one unit is not
        // hidden among others.
        var lone = from unit in Catalogue.AllAnimals
                   from rank in Enumerable.Range(1, Global.maxRank)
                   select new[] { new UnitLoccationContainer { unitID = unit.id, unitRank = rank } };
        // Takes the units at index 0, 5, 10 and so on, which gives the generator a varied but
        // short list to draw from.
        UnitLoccationContainer[] kinds =
            [.. Catalogue.AllAnimals.Where((_, index) => index % 5 == 0).Select(unit => new UnitLoccationContainer { unitID = unit.id, unitRank = 1 })];
        var generated = from strength in new[] { 20f, 400, 8000 }
                        from level in Generator.GenerateOpponents(kinds, strength, strength * 8, 2)
                        select level.levelUnits;

        // The queries are lazy. ToList runs the generator once, so the count and the loop below
        // see the same armies.
        var fielded = lone.Concat(generated).ToList();
        // The lone units by themselves make exactly this product, so only a higher count proves
        // that generated armies are among them.
        Assert.True(fielded.Count > Catalogue.AllAnimals.Length * Global.maxRank, "The generator made no armies.");
        foreach (var formation in fielded)
        {
            var packet = new PvpArmyPacket(formation, Global.pvpGridSize);
            Assert.True(packet.IsLegal(Catalogue));
            Generator.GetStatsForUnits(formation, out var dps, out var health);
            var measured = armies.Check(DataCruncher.Compress(RecordJson.Write(packet)));
            // Compared without a tolerance: a rounding difference between the two calculations
            // fails the test.
            Assert.Equal((dps, health, PvpManager.CalculateRankStatistic(dps, health)), (measured.Dps, measured.Health, measured.Rank));
        }
    }

    [Fact]
    public void Game_and_server_refuse_the_same_armies()
    {
        BootAsPlayerAt(150);
        var armies = new Armies(Path.Combine(Content.Folder, "backend"));
        // The cases below count on these sizes: small fills one cell, while large, placed at (1,
        // 1), also covers (1, 2) and, placed at (4, 3), reaches past the edge.
        var (small, large) = (Catalogue.AllAnimals.First(IsOneTile).id, Catalogue.AllAnimals.First(unit => !IsOneTile(unit)).id);

        (string Army, UnitLoccationContainer[] Formation, Int2 Grid)[] broken =
        [
            ("no units", [], Global.pvpGridSize),
            ("2,400 units", [.. Enumerable.Range(0, 2400).Select(place => Unit(small, 10, place % 5, place / 5 % 4))], Global.pvpGridSize),
            ("a rank of 0", [Unit(small, 0)], Global.pvpGridSize),
            ("a rank of 11", [Unit(small, 11)], Global.pvpGridSize),
            ("a unit that is no species", [Unit(9999, 1)], Global.pvpGridSize),
            ("a boss", [Unit(small, 1, boss: true)], Global.pvpGridSize),
            ("two units on one cell", [Unit(small, 1, 2, 1), Unit(small, 3, 2, 1)], Global.pvpGridSize),
            ("a large unit over another", [Unit(large, 1, 1, 1), Unit(small, 1, 1, 2)], Global.pvpGridSize),
            ("a large unit over the edge", [Unit(large, 1, 4, 3)], Global.pvpGridSize),
            ("a unit off the grid", [Unit(small, 1, -1, 0)], Global.pvpGridSize),
            ("a unit held outside its footprint", [Unit(small, 1, 2, 2, anchor: new(1, 0))], Global.pvpGridSize),
            ("a larger grid", [Unit(small, 1)], new(6, 4)),
        ];
        // The 2,400 units share 5 by 4 cells, so 120 stand on each. The name of the army goes into
        // the first assertion, to show which case the game let through.
        Assert.All(broken, each =>
        {
            var packet = new PvpArmyPacket(each.Formation, each.Grid);
            Assert.False(packet.IsLegal(Catalogue), each.Army);
            var refusal = Assert.Throws<Refusal>(() => armies.Check(DataCruncher.Compress(RecordJson.Write(packet))));
            Assert.NotEmpty(refusal.Message);
        });
        // An empty record is not refused with an exception here; Read answers null.
        Assert.Null(armies.Read(DataCruncher.Compress("{}")));

        static bool IsOneTile(AnimalUnit unit) => unit.animal.AnimalSize == new Int2(1, 1);
    }

    /// <summary>
    /// The defaults give an ordinary unit at (0, 0) with its anchor at (0, 0), so each case spells
    /// out just what it breaks. An anchor of (1, 0) lies outside a unit of one tile.
    /// </summary>
    static UnitLoccationContainer Unit(int id, int rank, int x = 0, int y = 0, bool boss = false, Int2 anchor = default) =>
        new(id, 0, rank, anchor, new(x, y), boss);
}
