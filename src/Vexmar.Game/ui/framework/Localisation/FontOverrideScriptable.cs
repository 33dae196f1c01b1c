namespace Vantor;

/// <summary>How one language's texts are set. Fonts are families of the system's; whatever is left out stays as the label has it.</summary>
public sealed record FontOverrideScriptable
{
    /// <summary>For plain labels.</summary>
    public string? font;
    public float fontSizePercentage = 1;

    /// <summary>For rich-text labels, with the materials below.</summary>
    public string? worldTextFont;
    public float worldTextFontSizePercentage = 1;

    public TextMaterial? normalMaterial, strokedMaterial, underlinedMaterial;

    /// <summary>The outline's width and drop, in ems. Dense scripts clog under the outline that suits Latin letters.</summary>
    public sealed record TextMaterial(float OutlineWidth, float Drop);
}
