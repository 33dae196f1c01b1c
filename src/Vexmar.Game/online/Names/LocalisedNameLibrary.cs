using Vantor;

namespace Vexmar.Game;

/// <summary>The text keys that arena names are made of: a first name such as "Brave", and an animal.</summary>
public sealed class LocalisedNameLibrary
{
    public string firstNamePrefix = "PVPNAME_";
    public string unitNamePrefix = "Name_";
    public LocIDs[] omitOptions = [];
    public Sprite? defaultSprite;
    public UnitNameIconAssignment[] unitIconAssignments = [];

    public IReadOnlyList<LocIDs> firstNameIDs { get; private set; } = [];

    public IReadOnlyList<LocIDs> unitNameIDs { get; private set; } = [];

    public bool HasEntries => firstNameIDs.Count + unitNameIDs.Count > 0;

    public void Init()
    {
        firstNameIDs = Beginning(firstNamePrefix, except: []);
        unitNameIDs = Beginning(unitNamePrefix, except: firstNameIDs);
    }

    public LocIDs GetRandomFirstName() => PickFrom(firstNameIDs);

    public LocIDs GetRandomUnitName() => PickFrom(unitNameIDs);

    /// <summary>The avatar at that rarity, or else at the nearest below it that has a picture.</summary>
    public Sprite? GetUnitSprite(LocIDs unit, PvpDisplayRarity rarity) =>
        Array.Find(unitIconAssignments, each => each.unitId == unit).sprites
            ?.Take((int)rarity + 1).LastOrDefault(sprite => sprite is not null)
        ?? defaultSprite;

    static LocIDs PickFrom(IReadOnlyList<LocIDs> names) => names.GetWeightedItem(_ => 1, out var name) ? name : LocIDs.None;

    LocIDs[] Beginning(string prefix, IEnumerable<LocIDs> except) =>
    [
        .. Enum.GetValues<LocIDs>()
            .Except([.. omitOptions, .. except])
            .Where(key => key.ToString().StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(key => key.ToString(), StringComparer.InvariantCulture),
    ];

    /// <summary>An animal's name with its pictures, by <see cref="PvpDisplayRarity"/>.</summary>
    public readonly record struct UnitNameIconAssignment(LocIDs unitId, Sprite?[]? sprites);
}
