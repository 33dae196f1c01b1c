using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmar.Server;

/// <summary>
/// Arena armies as the server sees them: held to the arena's rule, and measured for the search, by the operator's
/// arena/units.tsv, which is made from the game's catalogue. The figures an uploader sends beside their army are never read.
/// </summary>
sealed class Armies(string folder)
{
    /// <summary>A whole army as the game uploads it, with its largest possible formation, unpacks to far less.</summary>
    public const int LargestUnpacked = 64 << 10;

    /// <summary>As the game reads another player's army, so that the two agree on which armies there are: a member left out is 0.</summary>
    static readonly JsonSerializerOptions asTheGameReads = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>Lines of a unit id, its name for the reader, its columns and rows, and its figures at ranks 1, 2 and on.</summary>
    readonly ArenaTable<Dictionary<int, UnitFigures>> units = new(folder, "units.tsv", lines => lines.ToDictionary(
        fields => int.Parse(fields[0], CultureInfo.InvariantCulture),
        fields => new UnitFigures(Footprint(fields[2]), Figures(fields[3]), Figures(fields[4]))), []);

    /// <summary>The army that a packed text holds, measured; refused, with what is wrong with it, unless the game could have made it.</summary>
    public MeasuredArmy Check(string packed)
    {
        ArenaArmy? army;
        try
        {
            army = JsonSerializer.Deserialize<ArenaArmy>(PackedText.Unpack(packed, LargestUnpacked), asTheGameReads);
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or JsonException)
        {
            throw new Refusal(BackendErrorCode.InvalidParams, "An arena army is an army packed as the game packs it.");
        }

        var known = units.Rows;
        var problem = army?.Formation is null ? "An arena army has a list of units." : army.Problem(id => known.GetValueOrDefault(id)?.Footprint);
        Refusal.Unless(problem is null, problem!);

        var formation = army!.Formation.OfType<ArenaUnit>().ToArray();
        var figures = formation.Select(unit => known[unit.UnitID]).Zip(formation, (figures, unit) => figures.At(unit.UnitRank)).ToList();
        return new MeasuredArmy(formation, figures.Sum(each => each.Dps), figures.Sum(each => each.Health));
    }

    /// <summary>A stored army, or null where there is none that the game could have made.</summary>
    public MeasuredArmy? Read(string? packed)
    {
        try
        {
            return packed is null ? null : Check(packed);
        }
        catch (Refusal)
        {
            return null;
        }
    }

    static ArenaCell Footprint(string field) => field.Split('x') is [var columns, var rows]
        ? new(int.Parse(columns, CultureInfo.InvariantCulture), int.Parse(rows, CultureInfo.InvariantCulture))
        : throw new FormatException($"A footprint is columns x rows, not '{field}'.");

    static float[] Figures(string field) => [.. field.Split(',').Select(each => float.Parse(each, CultureInfo.InvariantCulture))];

    sealed record UnitFigures(ArenaCell Footprint, float[] Dps, float[] Health)
    {
        /// <summary>A rank the table lacks measures nothing, as it does in the game.</summary>
        public (float Dps, float Health) At(int rank) =>
            rank <= Dps.Length && rank <= Health.Length ? (Dps[rank - 1], Health[rank - 1]) : (0, 0);
    }
}

/// <summary>A legal arena army and its totals, summed as the game sums them.</summary>
sealed record MeasuredArmy(ArenaUnit[] Units, float Dps, float Health)
{
    /// <summary>Its strength as the search's statistic.</summary>
    public int Rank => ArenaArmy.RankOf(Dps, Health);
}
