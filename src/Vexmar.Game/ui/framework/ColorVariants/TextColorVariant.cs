namespace Vexmar.Game;

/// <summary>For a label's ink; no screen uses one at present.</summary>
public sealed class TextColorVariant : ColorVariant
{
    Label? text;

    public override void RefreshColor(int variant)
    {
        if (Graphic(ref text) is { } found)
            found.Style = found.Style with { Colour = variants[variant].myColor };
    }
}
