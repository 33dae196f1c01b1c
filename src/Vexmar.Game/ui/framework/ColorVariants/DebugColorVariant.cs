namespace Vexmar.Game;

/// <summary>A designer's note of the colours a layout was made for.</summary>
public sealed class DebugColorVariant : Component
{
    public BubbleColorTypes globalBubbleColor;
    public RarityColorTypes globalRarityColor;
}
