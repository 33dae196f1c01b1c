namespace Vexmar.Game;

/// <summary>The bubble colours that a designer notes a layout was made for (<see cref="DebugColorVariant"/>).</summary>
public enum BubbleColorTypes
{
    Blue,
    Purple,
    Red,
    Orange,
    Yellow,
    Green,
}
