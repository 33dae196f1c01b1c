using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>What animals are worth on paper: the root of their health times their damage per second, so that it adds up.</summary>
static class Strength
{
    /// <summary>The sheets give shooters and fliers less, since they strike for longer unharmed.</summary>
    const float RangedWorth = 1.3f, FlyingWorth = 1.2f;

    public static float Of(AnimalUnit unit, int rank, bool isBoss = false)
    {
        var (health, damage) = Stats(unit, rank, isBoss);
        return MathF.Sqrt(health * damage);
    }

    public static float Of(IEnumerable<UnitLoccationContainer> army, AnimalsContainer catalogue)
    {
        var stats = army.Select(unit => Stats(catalogue.GetAnimalUnit(unit.unitID)!, unit.unitRank, unit.isBoss)).ToList();
        return MathF.Sqrt(stats.Sum(unit => unit.Health) * stats.Sum(unit => unit.Damage));
    }

    public static float Of(Level level, AnimalsContainer catalogue) =>
        Of(level.levelUnits, catalogue) * MathF.Sqrt(level.healthMultiplier * level.damageMultiplier);

    public static int Tiles(this AnimalUnit unit) => unit.Sheet.Footprint.X * unit.Sheet.Footprint.Y;

    static (float Health, float Damage) Stats(AnimalUnit unit, int rank, bool isBoss)
    {
        var sheet = unit.Sheet;
        var bodies = sheet.Pack * sheet.Type switch { AnimalTypes.Ranged => RangedWorth, AnimalTypes.Flying => FlyingWorth, _ => 1 };
        return (
            sheet.Health.ByRank(bodies * (isBoss ? sheet.Boss.Health : 1))[rank - 1],
            sheet.Damage.ByRank(bodies * (isBoss ? sheet.Boss.Damage : 1))[rank - 1] / sheet.AttackInterval.ByRank()[rank - 1]);
    }
}
