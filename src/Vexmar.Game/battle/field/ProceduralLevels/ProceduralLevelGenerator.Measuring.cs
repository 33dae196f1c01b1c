/*
 * Turns units into health and damage per second, and those into descriptions or a comparison of
 * two armies. Measure does the work for a single unit, and the other methods add up its results. A
 * unit that cannot be measured is logged and left out of the totals. CreateDescriptionFromStats
 * goes the other way and estimates ranks from totals.
 */
namespace Vexmar.Game;

public sealed partial class ProceduralLevelGenerator
{
    /// <summary>False when a unit could not be measured; it then adds nothing.</summary>
    public bool GetStatsForUnits(IEnumerable<UnitLoccationContainer>? units, out float dps, out float health)
    {
        // A null list counts as an empty one: both totals are 0 and the result is true.
        var measured = (units ?? []).Select(unit => Measure(unit.unitID, unit.unitRank)).ToList();
        (dps, health) = (measured.Sum(unit => unit?.dps ?? 0), measured.Sum(unit => unit?.health ?? 0));
        return !measured.Contains(null);
    }

    /// <summary>How long the target army would last against the other, compared with the reverse. Above 1 it is the stronger.</summary>
    public float GetArmyPowerRatio(IEnumerable<UnitLoccationContainer>? targetUnits, IEnumerable<UnitLoccationContainer>? otherUnits)
    {
        GetStatsForUnits(targetUnits, out var targetDps, out var targetHealth);
        GetStatsForUnits(otherUnits, out var otherDps, out var otherHealth);
        // With 100 health and 10 damage against 50 and 5, the target lasts 100 / 5 = 20 seconds
        // and the other 50 / 10 = 5, so the ratio is 4.
        if (targetHealth > 0 && otherHealth > 0)
            return targetHealth / otherDps / (otherHealth / targetDps);

        Logger.DebugLogError(nameof(ProceduralLevelGenerator), "Attempted to compare empty army.");
        return 1;
    }

    public LevelGenerationDescription CreateDescriptionFromUnits(IEnumerable<UnitLoccationContainer>? units, Int2 gridSize)
    {
        if (units is null)
            return default;

        // Units that failed to measure drop out here, so the count can be lower than the number
        // passed in.
        var valid = units.Select(unit => Measure(unit.unitID, unit.unitRank)).OfType<GeneratedUnit>().ToList();
        var ranks = valid.ConvertAll(unit => (float)unit.unitRank);
        // With no valid units this is 0 / 1 = 0. The values appended below keep Min and Max from
        // throwing on an empty list.
        var averageRank = ranks.Sum() / Math.Max(valid.Count, 1);
        return new LevelGenerationDescription(
            valid.Sum(unit => unit.health),
            valid.Sum(unit => unit.dps),
            valid.Count,
            minRank: ranks.Append(averageRank).Min(),
            maxRank: ranks.Append(MIN_RANK).Max(),
            averageRank,
            [.. valid.CountBy(each => each.unit.animalType).Select(type => new TypeWeight(type.Key, (float)type.Value / valid.Count))],
            [.. valid.CountBy(each => each.unit.rarity).Select(rarity => new RarityWeight(rarity.Key, (float)rarity.Value / valid.Count))],
            gridSize,
            DefaultArmyID);
    }

    /// <summary>The ranks run from where the units would share the totals evenly to where one unit would have them.</summary>
    public LevelGenerationDescription CreateDescriptionFromStats(float dps, float health, int unitCount)
    {
        unitCount = Math.Max(unitCount, 1);
        int[] ranks =
        [
            NearestRank(averageDPSPerRank, dps),
            NearestRank(averageHealthPerRank, health),
            NearestRank(averageDPSPerRank, dps / unitCount),
            NearestRank(averageHealthPerRank, health / unitCount),
        ];
        return new LevelGenerationDescription(health, dps, unitCount, ranks.Min(), ranks.Max(), (ranks.Min() + ranks.Max()) / 2f);

        // Index 0 stands for rank 1, and a tie goes to the lower rank. Averages of 10, 20 and 40
        // with a value of 28 give rank 2.
        static int NearestRank(float[] averages, float value) => averages.Index().MinBy(rank => MathF.Abs(rank.Item - value)).Index + 1;
    }

    GeneratedUnit? Measure(int unitID, int rank)
    {
        if (unitOptions.FindAnimal(unitID) is not { } unit)
        {
            Logger.DebugLogError(this, $"Unable to find an Animal Unit definition for the Unit ID '{unitID}'");
            return null;
        }

        if (unit.animal.GetAnimalScript() is not { } body)
        {
            Logger.DebugLogError(this, $"Unable to get the Animal base behaviour from the unit '{unit}'");
            return null;
        }

        // Three animals with an attack of 10 and an attack speed of 2 make 3 * 10 / 2 = 15 damage
        // per second, so attack speed acts as seconds per attack. Ranks start at 1 but the body's
        // stats at 0, hence rank - 1.
        var groupSize = GeneratorSettings.HasFlag(GenerationSettings.AccountForGroupSize) ? unit.animal.Animals.Length : 1;
        return new GeneratedUnit(
            unit, rank, groupSize * body.GetAttack(rank - 1) / body.GetAttackSpeed(rank - 1), groupSize * body.GetMaxHealth(rank - 1));
    }
}
