namespace Vexmar.Game;

public sealed class TextColorVariant : ColorVariant
{
    public override void RefreshColor(int variant)
    {
        if (Object.Find<Label>() is { } text)
            text.Style = text.Style with { Colour = variants[variant].myColor };
    }
}
