/*
 * Makes one attempt at an enemy army and turns a finished one into a level. GenerateUnits draws
 * species through TryPickSpecies, ranks them with RankOfPick and keeps those that fit what is left
 * of the request. PositionUnitsOnGrid must place the collection before CreateLevelFromCollection
 * copies its positions, and ProcessHashForCollection then adds the hash by which duplicates are
 * dropped. Attempts may run on several threads at once, so their budgets and lists are local.
 */
using Vantor;

namespace Vexmar.Game;

public sealed partial class ProceduralLevelGenerator
{
    static Level CreateLevelFromCollection(GeneratedCollection collection, LevelGenerationDescription desc) =>
        new()
        {
            levelUnits =
            [
                .. collection.units.Select(unit =>
                    new UnitLoccationContainer(unit.unitID, desc.armyID, unit.unitRank, default, unit.position, false)),
            ],
            levelGridSize = desc.gridSize,
            averageRank = (int)MathF.Round(collection.averageRank),
            totalHealth = (int)collection.totalHealth,
            totalDPS = collection.totalDPS,
        };

    /// <summary>The same units at the same ranks get the same hash, wherever they stand.</summary>
    static void ProcessHashForCollection(Level level)
    {
        // The hash depends on order, so the units are sorted first, and the level keeps them in
        // that order.
        level.levelUnits = [.. level.levelUnits.OrderBy(unit => (unit.unitID, unit.unitRank))];
        // Two rounds of hash * 31 + value in one: a single unit with ID 2 and rank 3 gives 17 *
        // 961 + 62 + 3 = 16402. Overflow wraps.
        level.unitHashId = level.levelUnits.Aggregate(17, (hash, unit) => unchecked(hash * 961 + unit.unitID * 31 + unit.unitRank));
    }

    /// <summary>
    /// Null means that the attempt yields no army. A collection never comes back empty, which
    /// averageRank relies on.
    /// </summary>
    GeneratedCollection? GenerateUnits(LevelGenerationDescription desc)
    {
        var (dpsVariation, healthVariation) = (DPSVariationFor(desc.dps), HealthVariationFor(desc.health));
        var (dpsToGo, healthToGo, freeTiles) = (desc.dps, desc.health, desc.gridSize.X * desc.gridSize.Y);
        List<GeneratedUnit> units = [];
        // A rejected unit still uses up a pick. The unit count shapes the ranks but does not limit
        // the army, and a count of 0 skips the loop, where RankOfPick would divide by zero.
        for (var pick = 0; pick < MaxUnitGenerationAttempts && desc.unitCount > 0; pick++)
        {
            if (!TryPickSpecies(desc, out var species))
                return null;

            if (species is not null && species.animal.GetAnimalScript() is null)
            {
                Logger.DebugLogError(this, $"Failed to retrieve the unit base behaviour from the unit '{species}'");
                continue;
            }

            // One tile always stays free.
            if (species is null || Measure(species.id, RankOfPick(desc, pick)) is not { } unit
                || unit.dps > dpsToGo + dpsVariation || unit.health > healthToGo + healthVariation || unit.Tiles >= freeTiles)
                continue;

            units.Add(unit);
            (dpsToGo, healthToGo, freeTiles) = (dpsToGo - unit.dps, healthToGo - unit.health, freeTiles - unit.Tiles);
            // The remainders can be negative, since a unit may overshoot by up to the variation.
            if (MathF.Abs(dpsToGo) <= MathF.Max(GenEarlyExitDPSThreshold, desc.dps * EarlyExitShare)
                && MathF.Abs(healthToGo) <= MathF.Max(GenEarlyExitHealthThreshold, desc.health * EarlyExitShare))
                break;
        }

        // An army that comes near enough to just one of its targets still passes.
        var missesBoth = MathF.Abs(dpsToGo) > dpsVariation && MathF.Abs(healthToGo) > healthVariation;
        return units.Count == 0 || (missesBoth && GeneratorSettings.HasFlag(GenerationSettings.RequireWithinThresholds))
            ? null
            : new GeneratedCollection([.. units]);
    }

    /// <summary>False ends the attempt; true with no species only loses the pick.</summary>
    bool TryPickSpecies(LevelGenerationDescription desc, out AnimalUnit? species)
    {
        species = null;
        if (!desc.types.GetWeightedItem(each => each.weight, RandomValue, out var type))
        {
            Logger.DebugLogError(this, "Unable to identify a weighted unit type for generation");
            return false;
        }

        if (!desc.rarities.GetWeightedItem(each => each.weight, RandomValue, out var rarity))
        {
            Logger.DebugLogError(this, "Unable to identify a weighted unit rarity for generation");
            return false;
        }

        var candidates = unitCategorisation.GetValueOrDefault(type.type)?.GetValueOrDefault(rarity.rarity);
        if (!candidates.GetWeightedItem(_ => 1, RandomValue, out species))
        {
            var typeShare = type.weight / desc.types!.Sum(each => each.weight) * Global.hundredPercent;
            var rarityShare = rarity.weight / desc.rarities!.Sum(each => each.weight) * Global.hundredPercent;
            Logger.DebugLogWarning(
                this,
                $"Unable to identify an Army Unit of the type '{type.type}' ({typeShare}%) "
                + $"with a rarity of '{rarity.rarity}' ({rarityShare}%)");
        }

        return true;
    }

    /// <summary>Each run of as many picks as there are units to make climbs from the lowest rank to the highest.</summary>
    int RankOfPick(LevelGenerationDescription desc, int pick)
    {
        // With 5 units, picks 0 to 4 sample the curve at 0, 0.25, 0.5, 0.75 and 1, and pick 5
        // starts again at 0. Max keeps a single unit from dividing by zero.
        var lean = UnitLevelSampling.Evaluate((float)(pick % desc.unitCount) / Math.Max(desc.unitCount - 1, 1));
        // The sign chooses the end and the size how far to go: a lean of -0.5 from an average of 3
        // towards a minimum of 1 gives 2.
        var rank = float.Lerp(desc.averageRank, lean < 0 ? desc.minRank : desc.maxRank, MathF.Min(MathF.Abs(lean), 1));
        return Math.Clamp((int)MathF.Round(rank), MIN_RANK, MAX_RANK);
    }

    /// <summary>Its position is the lowest column and row of its footprint.</summary>
    readonly record struct GeneratedUnit(AnimalUnit unit, int unitRank, float dps, float health, Int2 position = default)
    {
        public int unitID => unit.id;

        public Int2 size => unit.animal.AnimalSize;

        public int Tiles => size.X * size.Y;
    }

    /// <summary>
    /// Placement reorders and rewrites the array in place; the totals are summed afresh at each
    /// read.
    /// </summary>
    sealed record GeneratedCollection(GeneratedUnit[] units)
    {
        public float totalDPS => units.Sum(unit => unit.dps);

        public float totalHealth => MathF.Round(units.Sum(unit => unit.health));

        public float averageRank => (float)units.Average(unit => unit.unitRank);
    }
}
