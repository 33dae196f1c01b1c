/*
 * Lists the patterns that Haptics.Play can ask the motor for.
 */
namespace Vexmar.Game;

public enum HapticPattern
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
