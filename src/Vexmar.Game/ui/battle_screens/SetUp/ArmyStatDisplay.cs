namespace Vexmar.Game;

/// <summary>The labels for an army's damage per second and health.</summary>
public readonly record struct ArmyStatDisplay(Label? dpsDisplay, Label? healthDisplay, string statFormatString = "0.#")
{
    public static ArmyStatDisplay Default { get; } = new(null, null);

    public void ShowStats(float? dps, float? health)
    {
        dpsDisplay?.Text = StatToString(dps);
        healthDisplay?.Text = StatToString(health);
    }

    public string StatToString(float? value) => value is >= 0 and var known ? known.ToString(statFormatString) : "???";
}
