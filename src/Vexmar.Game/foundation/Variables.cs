using System.Globalization;

namespace Vexmar.Game;

/// <summary>The tunables table: on each line a name, a tab, and one or more numbers between commas.</summary>
public static class Variables
{
    /// <summary>Hours.</summary>
    public const string waitTimeForBasicChest = "WaitTimeForBasicChest";

    /// <summary>Hours.</summary>
    public const string waitTimeForEpicChest = "WaitTimeForEpicChest";

    /// <summary>Gems that skip the whole wait.</summary>
    public const string maxSkipCostForBasicChest = "MaxSkipCostForBasicChest";

    /// <summary>Gems that skip the whole wait.</summary>
    public const string maxSkipCostForEpicChest = "MaxSkipCostForEpicChest";

    /// <summary>Seconds for a light, a moderate and a heavy stun.</summary>
    public const string stunTimes = "StunTimes";

    /// <summary>The least and the most seconds added to a unit's attack interval, so that an army does not strike in step.</summary>
    public const string attackSpeedVariance = "AttackSpeedVariance";

    /// <summary>For each rank, what multiplies the coins that a kill pays.</summary>
    public const string coinRewardMultiplier = "CoinRewardMultiplier";

    static readonly Dictionary<string, float[]> variables = [];

    public static void Init() => ReadFromString(Content.ReadText("CSVs/Variables.tsv"));

    public static void ReadFromString(string a_string)
    {
        variables.Clear();
        foreach (var line in a_string.Replace("\r\n", "\n").Split('\n').Where(line => !string.IsNullOrWhiteSpace(line)))
        {
            var fields = line.Split('\t');
            var name = fields[0];
            if (variables.ContainsKey(name))
                throw new InvalidDataException($"Duplicate Entry found for variable {name}");
            if (fields is not [_, { Length: > 0 } values, ..])
                throw new InvalidDataException($"No value found for variable {name}");

            variables[name] = [.. values.Split(',').Select(value => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture))];
        }
    }

    public static IReadOnlyList<float> GetFloats(string _varName) => variables[_varName];

    public static float GetFloat(string _varName, int index = 0) => variables[_varName][index];

    public static int GetInt(string _varName, int index = 0) => (int)GetFloat(_varName, index);
}
