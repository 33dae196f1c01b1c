using System.Globalization;
using System.Text.Json;

namespace Vexmar.Server;

/// <summary>
/// What a defender earns by beating off an attack: the defender reward multiplier of the title settings times the coins that the
/// attacking army is worth, as its attacker last uploaded it. A unit's worth at each rank is in the operator's arena/unit-coins.tsv,
/// which is made from the game's catalogue; a unit it does not list is worth nothing.
/// </summary>
sealed class Spoils(string folder, TitleFiles title)
{
    const string ArmyKey = "armyBackup_Attacking", CoinsFile = "unit-coins.tsv";

    /// <summary>A whole army as the game uploads it, with its largest possible formation, packs to far less.</summary>
    const int LargestArmy = 64 << 10;

    /// <summary>Replaced whole, so that requests at once see one table or the other.</summary>
    Table table = new(default, []);

    public async Task<int> Of(DbConnection db, long attacker)
    {
        var stored = (await PlayerRecords.Read(db, attacker, [ArmyKey], includePrivate: true)).GetValueOrDefault(ArmyKey);
        var coins = Coins();
        var worth = Formation(stored?.Value).Sum(unit =>
            coins.TryGetValue(unit.UnitID, out var byRank) && unit.UnitRank >= 1 && unit.UnitRank <= byRank.Length
                ? (long)byRank[unit.UnitRank - 1]
                : 0);

        // The game works this out in single precision and rounds half to even.
        return (int)Math.Clamp(MathF.Round(title.DefenderRewardMultiplier * worth), 0, int.MaxValue);
    }

    static Unit[] Formation(string? packed)
    {
        try
        {
            return packed is null
                ? []
                : JsonSerializer.Deserialize<Army>(PackedText.Unpack(packed, LargestArmy), Wire.Json)?.Formation ?? [];
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or JsonException)
        {
            return [];
        }
    }

    /// <summary>Lines of a unit id, its name for the reader, and its coins at ranks 1, 2 and on, separated by commas.</summary>
    Dictionary<int, int[]> Coins()
    {
        var file = new FileInfo(Path.Combine(folder, "arena", CoinsFile));
        if (!file.Exists)
            return [];

        var known = table;
        if (known.Written != file.LastWriteTimeUtc)
        {
            var coins = File.ReadLines(file.FullName)
                .Where(line => line.Length > 0 && !line.StartsWith('#'))
                .Select(line => line.Split('\t'))
                .ToDictionary(
                    fields => int.Parse(fields[0], CultureInfo.InvariantCulture),
                    fields => fields[2].Split(',').Select(each => int.Parse(each, CultureInfo.InvariantCulture)).ToArray());
            table = known = new Table(file.LastWriteTimeUtc, coins);
        }

        return known.Coins;
    }

    sealed record Table(DateTime Written, Dictionary<int, int[]> Coins);

    sealed record Army(Unit[]? Formation);

    sealed record Unit(int UnitID, int UnitRank);
}
