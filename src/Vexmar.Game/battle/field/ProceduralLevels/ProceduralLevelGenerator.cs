namespace Vexmar.Game;

/// <summary>Makes enemy armies to order: many random attempts, of which it keeps those nearest to the strength asked for.</summary>
public sealed partial class ProceduralLevelGenerator : Component
{
    public const int MIN_RANK = 1, MAX_RANK = 10;

    /// <summary>Shares of the strength asked for, when nothing as strong can be made.</summary>
    const float WeakestStandIn = 0.5f, StandInStep = 0.15f;

    readonly Dictionary<AnimalTypes, Dictionary<RarityType, List<AnimalUnit>>> unitCategorisation = [];
    Random threadableRandom = null!;
    AnimalsContainer unitOptions = null!;
    int systemLogicalProcessors;
    float[] averageDPSPerRank = [], averageHealthPerRank = [];

    [Flags]
    public enum GenerationSettings
    {
        /// <summary>Rejects an army that misses both its damage and its health by more than the variation allowed.</summary>
        RequireWithinThresholds = 1,

        /// <summary>Counts every body of a pack.</summary>
        AccountForGroupSize = 2,

        PreventDuplicates = 4,
    }

    public bool Initialised { get; private set; }

    public bool AllowMultiThreaded { get; set; } = true;

    /// <summary>For each army asked for.</summary>
    public int LevelGenerationAttempts { get; set; } = 25;

    /// <summary>Picks of a unit in one attempt.</summary>
    public int MaxUnitGenerationAttempts { get; set; } = 25;

    /// <summary>Over a run of picks: -1 is the lowest rank, 0 the average and 1 the highest.</summary>
    public Curve UnitLevelSampling { get; set; } = Curve.Linear(-1, 1);

    public float DPSVariationThreshold { get; set; } = 100;

    public float HealthVariationThreshold { get; set; } = 100;

    /// <summary>An attempt this near to both targets stops picking.</summary>
    public float GenEarlyExitDPSThreshold { get; set; } = 50;

    public float GenEarlyExitHealthThreshold { get; set; } = 50;

    /// <summary>Strength doubles with every rank, so each threshold is at least this share of its target.</summary>
    public float VariationShare { get; set; }

    /// <inheritdoc cref="VariationShare"/>
    public float EarlyExitShare { get; set; }

    public GenerationSettings GeneratorSettings { get; set; } = (GenerationSettings)(-1);

    public int DefaultArmyID { get; set; } = -1;

    /// <summary>Stands in for a unit count of two or fewer.</summary>
    public int DefaultUnitCount { get; set; } = 5;

    public TypeWeight[] DefaultTypeWeigths { get; set; } = [new(AnimalTypes.Meelee, 2), new(AnimalTypes.Ranged, 1)];

    public RarityWeight[] DefaultRarityWeights { get; set; } = [new(RarityType.Normal, 1)];

    /// <summary>From 0 up to 1. Safe from any thread.</summary>
    public float RandomValue
    {
        get
        {
            lock (threadableRandom)
                return threadableRandom.NextSingle();
        }
    }

    public void Initialise(AnimalsContainer container)
    {
        (threadableRandom, unitOptions) = (new Random(App.Host.Seed), container);
        systemLogicalProcessors = App.Host.Device.ProcessorCount;
        (averageDPSPerRank, averageHealthPerRank) = (new float[MAX_RANK], new float[MAX_RANK]);
        unitCategorisation.Clear();
        foreach (var unit in container.AllAnimals)
        {
            unitCategorisation.TryAdd(unit.animalType, []);
            unitCategorisation[unit.animalType].TryAdd(unit.rarity, []);
            unitCategorisation[unit.animalType][unit.rarity].Add(unit);
            for (var rank = MIN_RANK; rank <= MAX_RANK && Measure(unit.id, rank) is { } measured; rank++)
            {
                averageDPSPerRank[rank - 1] += measured.dps / container.AllAnimals.Length;
                averageHealthPerRank[rank - 1] += measured.health / container.AllAnimals.Length;
            }
        }

        Initialised = true;

        // Compiling the generator takes several frames' time, which is better spent in the background than in the arena. The
        // armies are thrown away, and each call keeps its own, so the player's first request may overlap it.
        if (systemLogicalProcessors > 1 && container.AllAnimals is [var any, ..])
        {
            UnitLoccationContainer[] one = [new(any.id, 0, MIN_RANK, default, default, isBoss: false)];
            var (dps, health) = (averageDPSPerRank[1], averageHealthPerRank[1]);
            App.Host.RunInBackground(() => Log.Guard(() => GenerateOpponents(one, dps, health, 1)));
        }
    }

    /// <summary>How far an army's damage per second may lie from <paramref name="dps"/> and still be a match for it.</summary>
    public float DPSVariationFor(float dps) => MathF.Max(DPSVariationThreshold, dps * VariationShare);

    public float HealthVariationFor(float health) => MathF.Max(HealthVariationThreshold, health * VariationShare);

    /// <summary>At most <paramref name="count"/> armies, best first. The frame waits until every attempt is done.</summary>
    public List<Level> GenerateLevels(LevelGenerationDescription desc, int count) =>
        Counted(BestAttempts(desc, count), count);

    /// <summary>
    /// Arena opponents of a given strength, made of the kinds of animal that <paramref name="formation"/> has. Few species share a
    /// type and a rarity, so when those give too few even matches the rest are made of any animals, and at last of weaker ones.
    /// No two have the same <see cref="ArmyFigures"/>, and none those of an army <paramref name="shown"/> already.
    /// </summary>
    public List<Level> GenerateOpponents(
        IEnumerable<UnitLoccationContainer> formation, float dps, float health, int count, IReadOnlySet<ArmyFigures>? shown = null)
    {
        (dps, health) = (MathF.Max(dps, 0), MathF.Max(health, 0));
        shown ??= new HashSet<ArmyFigures>();
        var own = CreateDescriptionFromUnits(formation, Global.pvpGridSize);
        var opponents = BestAttempts(Request(dps, health) with { types = own.types, rarities = own.rarities }, count, shown)
            .FindAll(level => level.totalDPS >= dps - DPSVariationFor(dps) && level.totalHealth >= health - HealthVariationFor(health));

        // An army is as strong as its damage times its health, so stand-ins may have the two in their usual proportion.
        var healthPerDps = averageHealthPerRank[0] / averageDPSPerRank[0];
        for (var share = 1f; opponents.Count < count && share >= WeakestStandIn; share -= StandInStep)
        {
            var usualDps = share * MathF.Sqrt(dps * health / healthPerDps);
            var standIns = BestAttempts(Request(usualDps, usualDps * healthPerDps), count, shown);
            opponents = [.. opponents.Concat(standIns).DistinctBy(ArmyFigures.Of).Take(count)];
        }

        return Counted(opponents, count);

        LevelGenerationDescription Request(float wantedDps, float wantedHealth) =>
            CreateDescriptionFromStats(wantedDps, wantedHealth, own.unitCount) with { gridSize = own.gridSize };
    }

    List<Level> Counted(List<Level> levels, int count)
    {
        if (levels.Count < count)
            Logger.DebugLogError(this, $"Unable to generate the specified number of levels ({count}), only generated {levels.Count}");
        return levels;
    }

    LevelGenerationDescription WithDefaults(LevelGenerationDescription desc) =>
        desc with
        {
            types = desc.types is [_, ..] ? desc.types : DefaultTypeWeigths,
            rarities = desc.rarities is [_, ..] ? desc.rarities : DefaultRarityWeights,
            unitCount = desc.unitCount > 2 ? desc.unitCount : DefaultUnitCount,
            averageRank = desc.averageRank < desc.minRank || desc.averageRank > desc.maxRank
                ? (desc.minRank + desc.maxRank) / 2
                : desc.averageRank,
        };

    /// <summary>
    /// The attempts nearest to a strength are much the same from call to call. Given <paramref name="unlike"/>, the armies with those
    /// figures are left out before the nearest are kept, and of armies alike in their figures only the nearest.
    /// </summary>
    List<Level> BestAttempts(LevelGenerationDescription desc, int count, IReadOnlySet<ArmyFigures>? unlike = null)
    {
        desc = WithDefaults(desc);
        List<Level> output = [];
        var maximum = count * LevelGenerationAttempts;
        var threadCount = AllowMultiThreaded ? Math.Max(Math.Min(systemLogicalProcessors, maximum), 1) : 1;
        var workers = new Thread[threadCount - 1];
        for (var k = 0; k < workers.Length; k++)
        {
            workers[k] = new Thread(start =>
                Log.Guard(() => GenerateLevelFromDescription(desc, output, (int)start!, threadCount, maximum)));
            workers[k].Start(k);
        }

        GenerateLevelFromDescription(desc, output, threadCount - 1, threadCount, maximum);
        foreach (var worker in workers)
            worker.Join();

        var nearest = output.OrderBy(Miss).AsEnumerable();
        if (unlike is not null)
            nearest = nearest.Where(level => !unlike.Contains(ArmyFigures.Of(level))).DistinctBy(ArmyFigures.Of);
        return [.. nearest.Take(count)];

        float Miss(Level level) =>
            MathF.Abs(level.totalDPS - desc.dps)
            + MathF.Abs(level.totalHealth - desc.health)
            + desc.unitCount * Math.Abs(level.levelUnits.Length - desc.unitCount);
    }

    void GenerateLevelFromDescription(LevelGenerationDescription desc, List<Level> output, int start, int step, int maximum)
    {
        var preventsDuplicates = GeneratorSettings.HasFlag(GenerationSettings.PreventDuplicates);
        for (var attempt = start; attempt < maximum; attempt += step)
        {
            if (GenerateUnits(desc) is not { } collection || !PositionUnitsOnGrid(collection, desc))
                continue;

            var level = CreateLevelFromCollection(collection, desc);
            if (preventsDuplicates)
                ProcessHashForCollection(level);
            lock (output)
            {
                if (!preventsDuplicates || !output.Exists(made => made.unitHashId == level.unitHashId))
                    output.Add(level);
            }
        }
    }
}
