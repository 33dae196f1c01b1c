namespace Vexmar.Engine;

/// <summary>Left and right change places in a right-to-left text.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}
