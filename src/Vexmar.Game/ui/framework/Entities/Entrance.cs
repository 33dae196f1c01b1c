namespace Vexmar.Game;

/// <summary>How a screen or popup arrives. It leaves the same way backwards, and fades either way.</summary>
public enum Entrance
{
    Fade,
    Pop,
    FromLeft,
    FromRight,
    FromTop,
    FromBottom,
}
