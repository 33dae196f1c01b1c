namespace Vexmar.Game;

/// <summary>The ways to cut a day into whole hours.</summary>
public enum Segment24HourDay
{
    _1 = 1,
    _2 = 2,
    _3 = 3,
    _4 = 4,
    _6 = 6,
    _8 = 8,
    _12 = 12,
    _24 = 24,
}
