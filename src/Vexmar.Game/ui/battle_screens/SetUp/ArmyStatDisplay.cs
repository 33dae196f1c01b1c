/*
 * Writes an army's two figures to whichever labels it was given, with "???" for a figure that is
 * not known.
 */
namespace Vexmar.Game;

/// <summary>The labels for an army's damage per second and health.</summary>
public readonly record struct ArmyStatDisplay(Label? dpsDisplay, Label? healthDisplay, string statFormatString = "0.#")
{
    /// <summary>
    /// Has no labels, so ShowStats on it shows nothing, but StatToString still works.
    /// </summary>
    public static ArmyStatDisplay Default { get; } = new(null, null);

    public void ShowStats(float? dps, float? health)
    {
        // A lambda in a struct cannot capture its fields, so the format is copied to a local.
        var format = statFormatString;
        dpsDisplay?.ShowNumbers(() => StatToString(dps, format));
        healthDisplay?.ShowNumbers(() => StatToString(health, format));
    }

    public string StatToString(float? value) => StatToString(value, statFormatString);

    /// <summary>
    /// Null, negative and NaN all fail the test and give "???". With "0.#", 12.34 gives "12.3" and
    /// 12 gives "12".
    /// </summary>
    static string StatToString(float? value, string format) => value is >= 0 and var known ? known.ToString(format, Numbers.Culture) : "???";
}
