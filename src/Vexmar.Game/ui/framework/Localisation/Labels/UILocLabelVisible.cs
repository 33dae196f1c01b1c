using System.Text.RegularExpressions;

namespace Vexmar.Game;

/// <summary>A localised label that writes to the <see cref="Engine.Label"/> on its own widget.</summary>
public abstract partial class UILocLabelVisible : UILocLabelBase
{
    public bool forceUpperCase;

    Label? label;

    /// <summary>The style from before a language's override, while one is applied.</summary>
    TextStyle? original;

    public Label Label =>
        label ??= Object.Find<Label>() ?? throw new InvalidOperationException($"Could not find Text component attached to '{Name}'");

    public override Colour TextColour { get => Label.Style.Colour; set => Label.Style = Label.Style with { Colour = value }; }

    protected override bool IsTextInitialised => label is not null;

    /// <summary>Runs of text outside tags, whose names and values must keep their case.</summary>
    [GeneratedRegex("(?<=^|>)[^<]+")]
    private static partial Regex Words { get; }

    protected override void Init() => label = Label;

    protected override void SetTextContent(string text, bool isRightToLeftLanguage) =>
        Label.Text = forceUpperCase ? Words.Replace(text, run => run.Value.ToUpperInvariant()) : text;

    /// <summary>Sets the label in another font, or with none in its own again. Its colour and alignment stay as they are now.</summary>
    protected void UseFont(string? font, float sizeFactor, Vantor.FontOverrideScriptable.TextMaterial? material = null)
    {
        if (font is null && original is null)
            return;

        var own = original ?? Label.Style;
        original = font is null ? null : own;
        Label.Style = Label.Style with
        {
            Font = font ?? own.Font,
            Size = font is null ? own.Size : MathF.Truncate(own.Size * sizeFactor),
            OutlineWidth = material?.OutlineWidth ?? own.OutlineWidth,
            Drop = material?.Drop ?? own.Drop,
        };
    }
}
