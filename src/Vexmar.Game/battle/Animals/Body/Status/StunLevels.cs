namespace Vexmar.Game;

/// <summary>Indexes the tunable "StunTimes".</summary>
public enum StunLevels
{
    Light,
    Moderate,
    Heavy,
}
