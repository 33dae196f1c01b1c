namespace Vexmar.Game;

/// <summary>How a unit fights, and the kind of damage a hit deals.</summary>
public enum AnimalTypes
{
    Meelee,
    Ranged,
    Flying,
}
