using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Battles that are staged by hand, outside the campaign.</summary>
static class Sparring
{
    /// <summary>Far more than a pitch, with room for the largest armies.</summary>
    static readonly Rect openGround = Rect.Between(new Vector2(-7, -15), new Vector2(7, 15));

    /// <summary>High enough for every enemy to have its perk.</summary>
    public const int Rank = 3;

    public static BattleManager Battle => MasterManager.BattleManager;

    public static void ClearField()
    {
        FightArea.Instance!.SetUpFightArea(new Level { levelGridSize = Global.pvpGridSize }, BattleType.GeneratorTest);
        NavSurface.Nearest(Vector3.Zero)!.Cover(openGround);
        ProjectilePool.instance!.DisableAll();
    }

    /// <summary>Puts a pooled unit on its side's half, that deep from the middle. It joins a battle that is on.</summary>
    public static void Send(AnimalUnit species, bool isPlayer, float x, float depth, int rank = Rank)
    {
        var unit = AnimalPool.Instance.GetAnimalFromPool(species.id)!;
        unit.Object.Active = true;
        unit.Object.Rotation = Rotations.Yaw(isPlayer ? 0 : 180);
        unit.Reset(isPlayer, rank, armyID: -1, isMenuAnimal: false);
        unit.PlaceAnimalOffGrid(new Vector3(x, 0, isPlayer ? -depth : depth), isPlayer);
        if (Battle.BattleInProgress)
            Array.ForEach(unit.Animals, body => body.Activate());
    }
}
