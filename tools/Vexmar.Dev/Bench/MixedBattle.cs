using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>A battle that never ends: every species takes its turn on both sides, and whoever falls is replaced.</summary>
sealed class MixedBattle
{
    /// <summary>High enough for every enemy to have its perk.</summary>
    const int Rank = 3;

    const float HalfWidth = 6, FrontLine = 1.5f, DepthPerBody = 0.06f;

    readonly int bodiesASide;
    readonly AnimalUnit[] species = MasterManager.AnimalsContainer.AllAnimals;
    int turn;

    public MixedBattle(int bodies)
    {
        bodiesASide = bodies / 2;
        MasterManager.AreaManager.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        FightArea.Instance!.SetUpFightArea(new Level { levelGridSize = Global.pvpGridSize }, BattleType.GeneratorTest);
        Reinforce();
        Battle.StartBattle();
    }

    static BattleManager Battle => MasterManager.BattleManager;

    /// <summary>Brings both sides back to strength. Call it every frame.</summary>
    public void Reinforce()
    {
        while (Battle.PlayerArmySize < bodiesASide)
            Send(isPlayer: true);
        while (Battle.EnemyArmySize < bodiesASide)
            Send(isPlayer: false);
    }

    void Send(bool isPlayer)
    {
        var unit = AnimalPool.Instance.GetAnimalFromPool(species[turn++ % species.Length].id)!;
        var depth = FrontLine + Rng.Range(0, bodiesASide * DepthPerBody);
        unit.Object.Active = true;
        unit.Object.Rotation = Rotations.Yaw(isPlayer ? 0 : 180);
        unit.Reset(isPlayer, Rank, armyID: -1, isMenuAnimal: false);
        unit.PlaceAnimalOffGrid(new Vector3(Rng.Range(-HalfWidth, HalfWidth), 0, isPlayer ? -depth : depth), isPlayer);
        if (Battle.BattleInProgress)
            Array.ForEach(unit.Animals, body => body.Activate());
    }
}
