using Vexmar.Game;
using static Vexmar.Dev.Sparring;

namespace Vexmar.Dev;

/// <summary>Finds out by fighting how strong on paper a formation has to be to hold an army to a draw.</summary>
sealed class ProvingGround(GameSession game)
{
    const int Bouts = 3;

    /// <summary>A rout says only that the sides were far apart.</summary>
    const float MostLopsided = 0.6f;

    readonly Tournament tournament = new(game);

    /// <summary>As a multiple of the yardstick's own strength.</summary>
    public float EvenMatch(Muster muster, Yardsticks.Entry yardstick)
    {
        List<float> estimates = [yardstick.Strength];
        while (estimates.Count <= Bouts)
        {
            var enemy = muster.Ranked(estimates[^1]);
            var (won, left) = Fight(yardstick, muster, enemy);

            // By the square law, a winner with a share of its health left has beaten this share of its strength.
            var beaten = Math.Max(MathF.Sqrt(Math.Max(1 - left * left, 0)), MostLopsided);
            estimates.Add(Strength.Of(enemy, MasterManager.AnimalsContainer) * (won ? 1 / beaten : beaten));
        }

        return estimates.TakeLast(Bouts - 1).Average() / estimates[0];
    }

    (bool Won, float HealthLeft) Fight(Yardsticks.Entry yardstick, Muster muster, UnitLoccationContainer[] enemy)
    {
        var field = FightArea.Instance!;
        MasterManager.ArmyManager.CurrentEditingFormation!.Clear();
        field.SetUpFightArea(new Level { levelGridSize = muster.Grid, levelUnits = enemy }, BattleType.GeneratorTest);
        ProjectilePool.instance!.DisableAll();
        foreach (var unit in field.playerGrid.PlaceFormationOnGrid(yardstick.Formation.Units))
            Battle.AddToCurrentAnimals(unit.Animals, isPlayer: true);

        var (ours, theirs) = (BattleManager.GetTotalHealth(Battle.PlayerArmy), BattleManager.GetTotalHealth(Battle.EnemyArmy));
        var won = tournament.FightItOut(muster.Name);
        return (won, BattleManager.GetTotalHealth(Battle.GetFriendlies(won)) / (won ? ours : theirs));
    }
}
