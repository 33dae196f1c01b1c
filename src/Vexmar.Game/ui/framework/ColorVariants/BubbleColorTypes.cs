namespace Vexmar.Game;

public enum BubbleColorTypes
{
    Blue,
    Purple,
    Red,
    Orange,
    Yellow,
    Green,
}
