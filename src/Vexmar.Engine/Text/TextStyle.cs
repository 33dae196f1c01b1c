namespace Vexmar.Engine;

/// <summary>How a text looks and how it fits its box.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    /// <summary>The height of an em, in canvas units.</summary>
    public float Size { get; init; } = 44;

    public Colour Colour { get; init; } = Colour.White;

    /// <summary>The family to try first beyond Latin letters: Chinese and Japanese draw the same characters differently.</summary>
    public string? Font { get; init; }

    /// <summary>Heavier still than the bold faces that all text is set in.</summary>
    public bool Bold { get; init; }

    public Colour Outline { get; init; } = Colour.Black;

    /// <summary>In ems; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How much further the outline reaches downwards, in ems.</summary>
    public float Drop { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Centre;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    public bool Wraps { get; init; } = true;

    /// <summary>The share of <see cref="Size"/> it may shrink to in order to fit; 1 never shrinks.</summary>
    public float MinScale { get; init; } = 0.4f;

    /// <summary>In ems.</summary>
    public float LineHeight { get; init; } = 1.2f;
}
