using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>A battle that never ends: every species takes its turn on both sides, and whoever falls is replaced.</summary>
sealed class MixedBattle
{
    const float HalfWidth = 6, FrontLine = 1.5f, DepthPerBody = 0.06f;

    readonly int bodiesASide;
    readonly AnimalUnit[] species = MasterManager.AnimalsContainer.AllAnimals;
    int turn;

    public MixedBattle(int bodies)
    {
        bodiesASide = bodies / 2;
        MasterManager.AreaManager.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        Sparring.ClearField();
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
        var depth = FrontLine + Rng.Range(0, bodiesASide * DepthPerBody);
        Sparring.Send(species[turn++ % species.Length], isPlayer, Rng.Range(-HalfWidth, HalfWidth), depth);
    }
}
