/*
 * Holds an animal's settings as typed values that cannot be set after creation. Read builds a
 * sheet from the animal's file and the shared defaults, and AnimalUnit then draws its catalogue
 * record from it. NewBehaviour makes the animal's own object, using the class named in Behaviour
 * and the values in Perk.
 */
namespace Vexmar.Game;

/// <summary>One file of data/content/animals, with what it inherits. data/content/animal-defaults.yaml explains the fields.</summary>
public sealed record AnimalSheet
{
    public const string Folder = "content/animals";

    const string Defaults = "content/animal-defaults.yaml";
    const float RadiusPerTile = 0.38f, RadiusPerTileOfLength = 0.12f;

    public required Animals Species { get; init; }

    public required RarityType Rarity { get; init; }

    public required AnimalTypes Type { get; init; }

    public required AnimalWeights Weight { get; init; }

    public required Int2 Footprint { get; init; }

    public required int Pack { get; init; }

    public required AnimalUnlockConditions Unlock { get; init; }

    public int UnlockLevel { get; init; }

    public required RankedStat Health { get; init; }

    public required RankedStat Damage { get; init; }

    public required RankedStat AttackInterval { get; init; }

    public required RankedStat MoveSpeed { get; init; }

    public required RankedStat SellCoins { get; init; }

    public required int Coins { get; init; }

    public required int DrawWeight { get; init; }

    public required float AttackRange { get; init; }

    public required float TargetSelectionRange { get; init; }

    public required float EnemyStatDampener { get; init; }

    public required float KnockbackImmunity { get; init; }

    public required float StunImmunity { get; init; }

    public required float AttackAngle { get; init; }

    public required float LookSpeed { get; init; }

    public required float InAngleLookSpeed { get; init; }

    /// <summary>
    /// Null leaves BodyRadius to work the size out from the footprint.
    /// </summary>
    public float? Radius { get; init; }

    public required float ModelScale { get; init; }

    public required float[] RankScales { get; init; }

    public required Curve Sheen { get; init; }

    public required BossForm Boss { get; init; }

    /// <summary>The name that its text keys are built round, where that is not the species' own.</summary>
    public string? Texts { get; init; }

    /// <summary>
    /// When null, AnimalUnit falls back to Texts and then to the species' name. It needs five texts
    /// built on the result, such as Boar_Boss_Title_1 to Boar_Boss_Title_5, and throws if one is
    /// missing.
    /// </summary>
    public string? BossTitles { get; init; }

    /// <summary>The name of its class.</summary>
    public required ContentNode Behaviour { get; init; }

    /// <summary>Values for the public fields of its class.</summary>
    public required ContentNode Perk { get; init; }

    public required int PerkRank { get; init; }

    /// <summary>
    /// A set Radius wins as it stands. Otherwise the shorter side counts most, the extra length
    /// adds a little, and the square root of Pack shrinks the result: a 2 by 3 footprint gives 0.38
    /// * 2 + 0.12 * 1 = 0.88 for a pack of 1, and 0.44 for a pack of 4.
    /// </summary>
    public float BodyRadius =>
        Radius
        ?? (RadiusPerTile * Math.Min(Footprint.X, Footprint.Y) + RadiusPerTileOfLength * Math.Abs(Footprint.X - Footprint.Y))
            / MathF.Sqrt(Pack);

    /// <summary>
    /// Adds the defaults for all animals, then those for its rarity, type and weight, and converts
    /// only the combined node, so that required fields may come from any of these.
    /// </summary>
    public static AnimalSheet Read(ContentNode file)
    {
        var defaults = Content.Load<ContentNode>(Defaults);
        var sheet = file.Inheriting(defaults["all"]);
        return sheet.Inheriting(Block<RarityType>("rarity"))
            .Inheriting(Block<AnimalTypes>("type"))
            .Inheriting(Block<AnimalWeights>("weight"))
            .As<AnimalSheet>();

        // Looks the kind up in the animal's own file and not in the combined sheet, so rarity,
        // type and weight have to be written there. Going through the enum makes the key the
        // member's name.
        ContentNode Block<T>(string kind) => defaults[kind][$"{file[kind].As<T>()}"];
    }

    /// <summary>
    /// The class must be in the same assembly and namespace as Animal and derive from it. The check
    /// comes before Perk is read into the type, so a misspelt name is reported as a problem at the
    /// Behaviour entry and not as a failed cast.
    /// </summary>
    internal Animal NewBehaviour() =>
        typeof(Animal).Assembly.GetType($"{typeof(Animal).Namespace}.{Behaviour.Text}") is { } type && type.IsAssignableTo(typeof(Animal))
            ? (Animal)Perk.As(type)
            : throw Behaviour.Problem($"there is no animal class '{Behaviour.Text}'");
}
