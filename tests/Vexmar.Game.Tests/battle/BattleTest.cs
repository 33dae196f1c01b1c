namespace Vexmar.Game.Tests;

/// <summary>The game past its tutorial, with helpers to stage a battle.</summary>
public abstract class BattleTest : GameTest
{
    protected const int Boar = (int)Animals.Boar;

    protected static BattleManager Battle => MasterManager.BattleManager;

    protected static ArmyManager Army => MasterManager.ArmyManager;

    protected static LevelManager Levels => MasterManager.LevelManager;

    protected static InventoryManager Inventory => MasterManager.InventoryManager;

    protected static FightArea Field => FightArea.Instance!;

    protected static AnimalUnit Unit(Animals species) => MasterManager.AnimalsContainer.GetAnimalUnit((int)species)!;

    protected static UnitLoccationContainer Record(int id, int rank, int x, int y, int armyID = -1, bool isBoss = false) =>
        new(id, armyID, rank, default, new Int2(x, y), isBoss);

    protected static int Enlist(Animals species, int rank = 1) => Army.AddToArmy((int)species, rank, true, false, true);

    /// <summary>A plain animal with round numbers and no perk, which no tuning of the real ones changes.</summary>
    protected static AnimalSheet Plain(float health = 100, float damage = 0, float speed = 0, AnimalTypes type = AnimalTypes.Meelee) =>
        AnimalSheet.Read(Content.Parse<ContentNode>(
            $$"""
            species: Boar
            rarity: Normal
            type: {{type}}
            weight: Middle
            footprint: [1, 1]
            health: { first: {{health}} }
            damage: { first: {{damage}} }
            moveSpeed: { first: {{speed}} }
            attackInterval: { first: 1 }
            coins: 10
            enemyStatDampener: 0
            knockbackImmunity: 0
            stunImmunity: 0
            perk: {{(type == AnimalTypes.Ranged ? "{ projectileType: Nut, projectileSpeed: 8 }" : "{}")}}
            """,
            "plain.yaml"));

    /// <summary>Boots to a wide, empty field on which the campaign's difficulty does not count.</summary>
    protected void BootToEmptyField(BattleType type = BattleType.GeneratorTest, int level = 5)
    {
        BootAtLevel(level);
        Levels.currentCampaignLevel.healthMultiplier = Levels.currentCampaignLevel.damageMultiplier = 1;
        Field.SetUpFightArea(new Level { levelGridSize = new Int2(5, 4) }, type);
        Battle.EraseArmies();
        NavSurface.Nearest(Vector3.Zero)!.Cover(Rect.Between(new Vector2(-7, -15), new Vector2(7, 15)));
    }

    protected void BootAtLevel(int level)
    {
        BootWithSave(() => ExtendedPrefs.SetInt($"{SavedInts.CurrentCampaignLevel}", level));
        MasterManager.AreaManager.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
    }

    /// <summary>Puts one unit on the field and gives its first body. It joins a battle that is already going on.</summary>
    protected static Animal Spawn(AnimalSheet sheet, bool isPlayer, float x = 0, float z = 0, int rank = 1, bool isBoss = false)
    {
        var unit = new UnitTemplate(sheet, () => AnimalModels.Of(sheet.Species), isBoss).Create();
        unit.Initialise((int)sheet.Species);
        unit.Object.Rotation = Rotations.Yaw(isPlayer ? 0 : 180);
        Scene.Add(unit.Object);
        foreach (var body in unit.Animals)
            (body.AnimalType, body.WeightClass) = (sheet.Type, sheet.Weight);

        unit.Reset(isPlayer, rank, armyID: -1, isMenuAnimal: false);
        unit.PlaceAnimalOffGrid(new Vector3(x, 0, z), isPlayer);
        if (Battle.BattleInProgress)
            Array.ForEach(unit.Animals, body => body.Activate());
        return unit.Animals[0];
    }

    /// <summary>Starts the battle and plays it to its end; true when the player won.</summary>
    protected bool FightItOut()
    {
        Battle.StartBattle();
        Assert.True(Host.RunUntil(() => !Battle.BattleInProgress, limit: 120), "The battle did not end.");
        return Battle.LastLevelCompleted is not null;
    }
}
