using System.Globalization;

namespace Vexmar.Server;

/// <summary>
/// What a defender earns by beating off an attack: the defender reward multiplier of the title settings times the coins that the
/// attacking army is worth, as its attacker had it stored when the battle was handed out, and no more than
/// <see cref="BackendSettings.MostDefenceReward"/>. A unit's worth at each rank is in the operator's arena/unit-coins.tsv, which is
/// made from the game's catalogue, beside the bodies that share it; a unit it does not list is worth nothing. The game pays each
/// body's kill times the coin multiplier of the player's A/B group, cut to whole coins, and so does this.
/// </summary>
sealed class Spoils(string folder, TitleFiles title, CoinMultiplier multiplier, BackendSettings settings)
{
    /// <summary>Lines of a unit id, its name for the reader, its coins at ranks 1, 2 and on, separated by commas, and its bodies.</summary>
    readonly ArenaTable<Dictionary<int, (int[] Coins, int Bodies)>> coins = new(folder, "unit-coins.tsv", lines => lines.ToDictionary(
        fields => int.Parse(fields[0], CultureInfo.InvariantCulture),
        fields => (fields[2].Split(',').Select(each => int.Parse(each, CultureInfo.InvariantCulture)).ToArray(),
            Math.Max(1, int.Parse(fields[3], CultureInfo.InvariantCulture)))), []);

    /// <summary>The army's worth in coins to the attacker's group.</summary>
    public long Of(MeasuredArmy army)
    {
        var (byUnit, factor) = (coins.Rows, multiplier.Now);
        return army.Units.Sum(unit => byUnit.TryGetValue(unit.UnitID, out var row) && unit.UnitRank <= row.Coins.Length
            ? row.Bodies * (long)(int)(factor * (row.Coins[unit.UnitRank - 1] / row.Bodies))
            : 0);
    }

    /// <summary>The game works this out in single precision and rounds half to even.</summary>
    public int Reward(long worth) =>
        (int)Math.Clamp(MathF.Round(title.DefenderRewardMultiplier * worth), 0, Math.Max(0, settings.MostDefenceReward));
}
