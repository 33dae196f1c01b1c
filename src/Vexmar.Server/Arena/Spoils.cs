using System.Globalization;

namespace Vexmar.Server;

/// <summary>
/// What a defender earns by beating off an attack: the defender reward multiplier of the title settings times the coins that the
/// attacking army is worth, as its attacker had it stored when the battle was handed out. A unit's worth at each rank is in the
/// operator's arena/unit-coins.tsv, which is made from the game's catalogue; a unit it does not list is worth nothing. The army is
/// a legal one, so this is bounded by what twenty units at the highest rank are worth.
/// </summary>
sealed class Spoils(string folder, TitleFiles title)
{
    /// <summary>Lines of a unit id, its name for the reader, and its coins at ranks 1, 2 and on, separated by commas.</summary>
    readonly ArenaTable<Dictionary<int, int[]>> coins = new(folder, "unit-coins.tsv", lines => lines.ToDictionary(
        fields => int.Parse(fields[0], CultureInfo.InvariantCulture),
        fields => fields[2].Split(',').Select(each => int.Parse(each, CultureInfo.InvariantCulture)).ToArray()), []);

    /// <summary>The army's worth in coins.</summary>
    public long Of(MeasuredArmy army)
    {
        var byUnit = coins.Rows;
        return army.Units.Sum(unit =>
            byUnit.TryGetValue(unit.UnitID, out var byRank) && unit.UnitRank <= byRank.Length ? (long)byRank[unit.UnitRank - 1] : 0);
    }

    /// <summary>The game works this out in single precision and rounds half to even.</summary>
    public int Reward(long worth) => (int)Math.Clamp(MathF.Round(title.DefenderRewardMultiplier * worth), 0, int.MaxValue);
}
