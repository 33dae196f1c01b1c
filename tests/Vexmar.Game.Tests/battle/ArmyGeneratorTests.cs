/*
 * Checks the opponents and levels that the procedural level generator builds for a given army.
 * Each test boots the game, describes an army by its total DPS and health or by a level
 * description, and then compares the generated levels by power ratio, roster and tile use. Roster
 * and AssertFitsGrid carry the checks the tests share: the first tells armies apart, the second
 * proves that units neither overlap nor leave the grid. Booting comes first, because the generator
 * and the animal catalogue are reached through MasterManager.
 */
namespace Vexmar.Game.Tests;

public sealed class ArmyGeneratorTests : GameTest
{
    static ProceduralLevelGenerator Generator => MasterManager.ProceduralLevelGenerator;

    [Fact]
    public void Any_army_gets_five_different_fair_opponents_that_fit_the_grid()
    {
        Boot();
        // Room is how many of a species fit side by side, by whole division per axis: a 2 by 2
        // animal on a 5 by 4 grid gives 2 * 2 = 4.
        var armies =
            from species in MasterManager.AnimalsContainer.AllAnimals
            let room = Global.pvpGridSize.X / species.animal.AnimalSize.X * (Global.pvpGridSize.Y / species.animal.AnimalSize.Y)
            from size in new[]
            {
                (Count: 1, Rank: 1), (Count: 1, Rank: 10), (Count: 3, Rank: 4), (Count: room, Rank: 1), (Count: room, Rank: 10),
            }
            select Army(species.animalEnum, size.Count, size.Rank);

        Assert.All(armies, army =>
        {
            var name = $"{army.Length} {(Animals)army[0].unitID} of rank {army[0].unitRank}";
            Generator.GetStatsForUnits(army, out var dps, out var health);
            var opponents = Generator.GenerateOpponents(army, dps, health, 5);
            var ratios = opponents.ConvertAll(opponent => Generator.GetArmyPowerRatio(opponent.levelUnits, army));

            // Only a full grid of one top-ranked species may be stronger than anything else that fits.
            var weakest = army is [{ unitRank: 10 }, _, ..] ? 0.25f : 0.4f;
            // The floor of 0.25 needs at least two units, the first of rank 10; a single unit of
            // rank 10 must still reach 0.4.
            Assert.True(ratios.All(ratio => ratio > weakest && ratio < 2), $"{name}: {string.Join(' ', ratios)}");
            Assert.Equal(5, opponents.DistinctBy(Roster).Count());
            opponents.ForEach(AssertFitsGrid);
        });
    }

    // From the arena's first day to the campaign's end, with the army of the whole campaign grid as the strongest a player has.
    [Theory]
    [InlineData(25)]
    [InlineData(60)]
    [InlineData(150)]
    [InlineData(299)]
    public void A_players_army_gets_five_different_opponents_near_its_strength_that_fit_the_grid(int level)
    {
        BootAsPlayerAt(level);
        var army = MasterManager.ArmyManager.CurrentFormation;
        Generator.GetStatsForUnits(army, out var dps, out var health);
        // The opponents may use only animal types found in the player's army, though not
        // necessarily all of them, hence the subset check below.
        var types = army.Select(unit => MasterManager.AnimalsContainer.GetAnimalType(unit.unitID)).ToHashSet();

        var opponents = Generator.GenerateOpponents(army, dps, health, 5);

        Assert.Equal(5, opponents.DistinctBy(Roster).Count());
        Assert.All(opponents, opponent =>
        {
            Assert.InRange(Generator.GetArmyPowerRatio(opponent.levelUnits, army), 0.75f, 1.33f);
            Assert.InRange(MathF.Abs(opponent.totalDPS - dps), 0, Generator.DPSVariationFor(dps));
            Assert.InRange(MathF.Abs(opponent.totalHealth - health), 0, Generator.HealthVariationFor(health));
            Assert.Subset(types, opponent.levelUnits.Select(unit => MasterManager.AnimalsContainer.GetAnimalType(unit.unitID)).ToHashSet());
            AssertFitsGrid(opponent);
        });
    }

    [Fact]
    public void Threads_share_the_attempts_and_make_no_army_twice()
    {
        Relaunch(new HeadlessHost { Device = Host.Device with { ProcessorCount = 8 } });
        Boot();
        var wanted = Generator.CreateDescriptionFromUnits(Army(Animals.Boar, 3, 1), Global.pvpGridSize);

        // One attempt is too few for 1001 different armies, so an error is expected, and the
        // shorter list that comes back must still hold no roster twice.
        Generator.LevelGenerationAttempts = 1;
        var different = Generator.GenerateLevels(wanted, 1001);
        ExpectError("Unable to generate the specified number of levels (1001)");
        Assert.Distinct(different.Select(Roster));

        // With this as the only setting the full 1001 levels come back, although the attempts are
        // still limited to 1. Only the count is checked here, not that the rosters differ.
        Generator.GeneratorSettings = ProceduralLevelGenerator.GenerationSettings.AccountForGroupSize;
        Assert.Equal(1001, Generator.GenerateLevels(wanted, 1001).Count);
    }

    [Fact]
    public void Ranks_climb_from_the_lowest_to_the_highest_and_melee_stands_before_ranged()
    {
        Boot();
        (Generator.MaxUnitGenerationAttempts, Generator.GeneratorSettings) = (5, 0);
        // Five units spread over ranks 2 to 6 give each rank once. The army ID 9 must reach every
        // unit.
        var wanted = new LevelGenerationDescription(1e9f, 1e9f, 5, 2, 6, 4, gridSize: new(7, 7), armyID: 9);
        wanted = wanted with { types = [new(AnimalTypes.Meelee, 1), new(AnimalTypes.Ranged, 1)], rarities = [new(RarityType.Normal, 1)] };

        foreach (var level in Generator.GenerateLevels(wanted, 5))
        {
            Assert.Equal([2, 3, 4, 5, 6], level.levelUnits.Select(unit => unit.unitRank).Order());
            // Compares two facts per unit: it carries army ID 9, and it stands in rows 0 to 2
            // exactly when it is melee, so other types start at row 3.
            Assert.All(level.levelUnits, unit => Assert.Equal(
                (9, MasterManager.AnimalsContainer.GetAnimalType(unit.unitID) == AnimalTypes.Meelee), (unit.armyID, unit.pivotTile.Y < 3)));
        }
    }

    [Fact]
    public void Twice_the_units_are_four_times_the_power_and_an_unknown_unit_adds_nothing()
    {
        Boot();
        // Two units double both DPS and health, and the ratio multiplies the two gains: 2 * 2 = 4.
        Assert.Equal(4, Generator.GetArmyPowerRatio(Army(Animals.Boar, 2, 3), Army(Animals.Boar, 1, 3)), 3);

        Assert.False(Generator.GetStatsForUnits(Army((Animals)99, 1, 1), out var dps, out var health));
        // The unknown unit leaves both sums at 0, and comparing an empty army yields the neutral
        // ratio 1 along with a logged error.
        Assert.Equal((0, 0, 1), (dps, health, Generator.GetArmyPowerRatio([], Army(Animals.Boar, 1, 1))));
        ExpectError("Unit ID '99'");
        ExpectError("Attempted to compare empty army.");
    }

    static UnitLoccationContainer[] Army(Animals species, int count, int rank) =>
        [.. Enumerable.Range(0, count).Select(armyID => new UnitLoccationContainer((int)species, armyID, rank, default, default, false))];

    /// <summary>
    /// Sorting the pairs of species and rank makes the text independent of unit order, and
    /// positions are left out, so the same units placed differently count as the same army.
    /// </summary>
    static string Roster(Level level) => string.Join(' ', level.levelUnits.Select(unit => (unit.unitID, unit.unitRank)).Order());

    static void AssertFitsGrid(Level level)
    {
        // Expands each unit from its pivot to all the tiles it covers, so a tile listed twice
        // means that two units overlap.
        var tiles = (
            from unit in level.levelUnits
            let size = MasterManager.AnimalsContainer.GetAnimalTemplate(unit.unitID)!.AnimalSize
            from x in Enumerable.Range(unit.pivotTile.X, size.X)
            from y in Enumerable.Range(unit.pivotTile.Y, size.Y)
            select new Int2(x, y)).ToList();
        Assert.Distinct(tiles);
        Assert.All(tiles, tile => Assert.True(tile is { X: >= 0 and < 5, Y: >= 0 and < 4 }));
        // Of the 20 tiles at least one is taken and at least one stays free.
        Assert.InRange(tiles.Count, 1, 19);
    }
}
