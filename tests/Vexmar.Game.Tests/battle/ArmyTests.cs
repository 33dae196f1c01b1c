/*
 * Exercises the player's army records together with the grid they are placed on: placement,
 * merging, validation, selling and unlock draws. The constructor boots to level 12 for each test,
 * and SetUp then turns the saved formation into bodies on the field. Tests change the army through
 * ArmyManager or BattleManager and read the outcome from the records, the bodies and the tiles.
 * Several restart the game to show that the result was saved.
 */
namespace Vexmar.Game.Tests;

/// <summary>The army and the grids, starting from two Boars on a field of five by four.</summary>
public sealed class ArmyTests : BattleTest
{
    static readonly Level emptyLevel = new() { levelGridSize = new Int2(5, 4) };

    public ArmyTests()
    {
        BootAtLevel(12);
        // The campaign level gets the same grid size as the level that SetUp passes, so formation
        // and field agree on five by four.
        Levels.currentCampaignLevel.levelGridSize = emptyLevel.levelGridSize;
    }

    static GridManager Grid => Field.playerGrid;

    [Fact]
    public void A_large_unit_shifts_to_fit_is_previewed_there_and_keeps_its_place_after_a_restart()
    {
        SetUp();
        var elephant = AnimalPool.Instance.GetAnimalFromPool((int)Animals.Elephant)!;
        elephant.Object.Active = true;
        elephant.Reset(isPlayer: true, 1, Army.AddToArmy(elephant.ID, 1, false, false, false), isMenuAnimal: false);
        // At (1, 0) the two by two elephant would cover (2, 0), where the second Boar stands.
        Assert.False(Grid[new(1, 0)].PreviewAnimal(elephant));
        // Row 3 is the last, so the elephant has to shift down a row to fit; at (4, 0) it shifts
        // one column left instead. Only the tiles of the latest preview may stay highlighted.
        Assert.True(Grid[new(0, 3)].PreviewAnimal(elephant));
        Assert.True(Grid[new(4, 0)].PreviewAnimal(elephant));
        Assert.Equal([new(3, 0), new(4, 0), new(3, 1), new(4, 1)], Tiles(tile => tile.IsHighlighted));

        Assert.True(Grid[new(4, 0)].PlaceAnimal(elephant));
        // The body stands midway between its tiles: columns 3 and 4 lie 1 and 2 from the grid's
        // centre, which gives 1.5.
        Assert.Equal(new Vector3(1.5f, Global.gridHeight, 1), elephant.Object.Position - Grid.Object.Position);
        Restart();
        SetUp();
        Assert.Equal([new(3, 0), new(4, 0), new(3, 1), new(4, 1)], Tiles(tile => tile.currentAnimal?.ID == (int)Animals.Elephant));
    }

    [Fact]
    public void The_tiles_of_the_fallen_are_free_at_the_next_set_up()
    {
        SetUp();
        Battle.StartBattle();
        Battle.PlayerArmy[0].DieImmedietly();
        Battle.EraseArmies();

        SetUp();
        Assert.Equal([new(0, 0), new(2, 0)], Tiles(tile => tile.currentAnimal is { Object.IsActive: true }));
        Assert.Equal(2, Battle.PlayerArmySize);
    }

    [Fact]
    public void Bad_records_are_skipped_and_only_the_players_own_leave_the_formation()
    {
        var elephant = Army.AddToArmy((int)Animals.Elephant, 1, false, false, false);
        // From (4, 3) the elephant would reach beyond the last column and row, so its record must
        // leave the formation.
        Army.SetFormation(ArmyType.Campaign, [.. Army.CurrentFormation, Record((int)Animals.Elephant, 1, 4, 3, elephant)]);
        // In order: off the grid, unknown animal, rank below 1, rank above 10, an elephant
        // reaching past column 4, and two Boars on one tile, of which one stands. The first shares
        // army ID 0 with a player's Boar, whose own record must survive the enemy's being skipped.
        UnitLoccationContainer[] enemies =
        [
            Record(Boar, 1, 9, 9, armyID: 0), Record(999, 1, 0, 0), Record(Boar, 0, 1, 0), Record(Boar, 11, 2, 0),
            Record((int)Animals.Elephant, 1, 4, 0), Record(Boar, 1, 3, 3), Record(Boar, 1, 3, 3),
        ];
        Field.SetUpFightArea(new Level { levelGridSize = emptyLevel.levelGridSize, levelUnits = enemies }, BattleType.Campaign);

        Assert.Equal(1, Battle.EnemyArmySize);
        Assert.Equal([0, 1], Army.CurrentFormation.Select(record => record.armyID));
    }

    [Fact]
    public void A_new_unit_that_already_stands_on_the_grid_is_not_placed_again_and_never_merges_with_itself()
    {
        var fox = Enlist(Animals.Fox);
        // With the formation emptied and both Boars sold, the fox is the only unit left, so an
        // army size of 1 shows that it was placed exactly once.
        Army.SetFormation(ArmyType.Campaign, []);
        Army.SellAnimal(Boar, 0);
        Army.SellAnimal(Boar, 1);
        SetUp();
        Assert.Equal(1, Battle.PlayerArmySize);

        Assert.False(Army.AnimalsCanMerge((int)Animals.Fox, fox, fox));
        // Merging a unit with itself logs an error and hands it back at rank 1, still in the army.
        Assert.Equal(1, Army.MergeAnimals((int)Animals.Fox, fox, fox, fromMergeAll: false).unitRank);
        ExpectError("with itself");
        Assert.True(Army.DoesAnimalExistInArmy(fox));
    }

    [Fact]
    public void Merge_all_raises_each_pair_one_rank_and_keeps_the_field_in_step()
    {
        SetUp();
        // With the two starting Boars this makes five of rank 1 and two of rank 10. One pass turns
        // the five into two of rank 2 and one left over; rank 10 is the top and does not merge.
        foreach (var rank in new[] { 1, 1, 1, 10, 10 })
            Army.AddToArmy(Boar, rank, false, false, false);

        Battle.MergerAllAnimals();
        Assert.Equal([1, 2, 2, 10, 10], Army.GetUnits(Boar)!.Select(unit => unit.unitRank).Order());
        Assert.Equal([2, 2], Battle.PlayerArmy.Select(body => body.Rank));

        // The second pass joins the pair of rank 2 into one of rank 3, which leaves ranks 1, 10
        // and 10 in the barracks.
        Battle.MergerAllAnimals();
        Assert.Equal(3, Assert.Single(Battle.PlayerArmy).Rank);
        Assert.Single(Tiles(tile => tile.Filled));
        Restart();
        Assert.Equal(3, Assert.Single(Army.CurrentFormation).unitRank);
        Assert.Equal((3, 1), (Army.AmountInBarracks, Army.GetNewID()));
    }

    [Theory]
    [InlineData(Global.treeOfLifeUnlockLevel - 1, 0)]
    [InlineData(Global.treeOfLifeUnlockLevel, 3)]
    public void A_merge_pays_acorns_once_the_tree_is_open(int level, int acorns)
    {
        BootAtLevel(level);
        // Both units have rank 3. The two cases sit on either side of the unlock level, so the
        // same merge pays nothing just below it and 3 at it.
        Army.MergeAnimals(Boar, Enlist(Animals.Boar, rank: 3), Enlist(Animals.Boar, rank: 3), fromMergeAll: false);
        Assert.Equal(acorns, Inventory.GetAmountOfCurrency(Currency.Diamonds));
    }

    [Fact]
    public void A_formation_loses_units_that_have_changed_unless_it_is_fighting_in_the_arena()
    {
        // The record claims rank 5 for a Boar that has rank 1. Checking for errors only lets the
        // mismatch stand; the full check replaces it with unit 0 at its true rank.
        Army.SetFormation(ArmyType.Attacking, [Record(Boar, 5, 3, 3, armyID: 1)]);
        Army.ValidateArmy(ArmyType.Attacking, errorsOnly: true);
        Assert.Equal(5, Assert.Single(Army.PvpFormation).unitRank);

        Army.ValidateArmy(ArmyType.Attacking, errorsOnly: false);
        Assert.Equal((0, 1), (Assert.Single(Army.PvpFormation).armyID, Army.PvpFormation[0].unitRank));
        Assert.Equal("2", MasterManager.SaveManager.GetString(SavedStrings.ExternalChangedArmies));
    }

    [Fact]
    public void Draws_keep_to_what_is_unlocked_and_fall_back_to_normal_animals()
    {
        var catalogue = MasterManager.AnimalsContainer;
        // At level 12 no legendary animal can be drawn without the store, so every draw has to
        // come back as an unlocked normal one.
        var draws = Enumerable.Range(0, 30).Select(_ => catalogue.GetUnlockedAnimalOfRarity(RarityType.Legendary, includeStoreOnly: false));
        Assert.All(draws, id => Assert.True(Army.AnimalUnlocked(id) && catalogue.GetAnimalRarity(id) == RarityType.Normal));
        var fromPack = catalogue.GetUnlockedAnimalOfRarity(RarityType.Legendary, includeStoreOnly: true);
        Assert.Equal(AnimalUnlockConditions.CardPacks, catalogue.GetUnlockCondition(fromPack));
        Assert.False(Army.AnimalUnlocked(catalogue.GetMenuAnimal(isPlayer: false, chanceToGetToBeUnlockedAnimal: 0, levelLookAhead: 20)));
    }

    static void SetUp() => Field.SetUpFightArea(emptyLevel, BattleType.Campaign);

    /// <summary>
    /// Tiles come in the order of gridSerialized, and the expected lists rely on it: along x first,
    /// then the next row.
    /// </summary>
    static List<Int2> Tiles(Func<GridElement, bool> which) => [.. Grid.gridSerialized.Where(which).Select(tile => tile.GridPosition)];
}
