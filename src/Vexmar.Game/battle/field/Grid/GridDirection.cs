namespace Vexmar.Game;

/// <summary>North points towards a grid's front row.</summary>
public enum GridDirection
{
    North,
    NorthEast,
    East,
    SouthEast,
    South,
    SouthWest,
    West,
    NorthWest,
}
