/*
 * Sorts the LocIDs into first names and animals by the prefix of their member names, and picks
 * from either list at random. Both lists are empty until Init runs, and it must run again after a
 * prefix or omitOptions changes.
 */
using Vantor;

namespace Vexmar.Game;

/// <summary>The text keys that arena names are made of: a first name such as "Brave", and an animal.</summary>
public sealed class LocalisedNameLibrary
{
    public string firstNamePrefix = "PVPNAME_";
    public string unitNamePrefix = "Name_";
    public LocIDs[] omitOptions = [];

    public IReadOnlyList<LocIDs> firstNameIDs { get; private set; } = [];

    public IReadOnlyList<LocIDs> unitNameIDs { get; private set; } = [];

    public bool HasEntries => firstNameIDs.Count + unitNameIDs.Count > 0;

    public void Init()
    {
        firstNameIDs = Beginning(firstNamePrefix, except: []);
        // Comes second because it leaves out what the first list already took.
        unitNameIDs = Beginning(unitNamePrefix, except: firstNameIDs);
    }

    public LocIDs GetRandomFirstName() => PickFrom(firstNameIDs);

    public LocIDs GetRandomUnitName() => PickFrom(unitNameIDs);

    /// <summary>
    /// Equal weights give each name the same chance; None means nothing could be picked.
    /// </summary>
    static LocIDs PickFrom(IReadOnlyList<LocIDs> names) => names.GetWeightedItem(_ => 1, out var name) ? name : LocIDs.None;

    /// <summary>
    /// Sorting by the invariant culture keeps the order the same whatever the device's language.
    /// </summary>
    LocIDs[] Beginning(string prefix, IEnumerable<LocIDs> except) =>
    [
        .. Enum.GetValues<LocIDs>()
            .Except([.. omitOptions, .. except])
            .Where(key => key.ToString().StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(key => key.ToString(), StringComparer.InvariantCulture),
    ];
}
