using Vantor;

namespace Vexmar.Game;

/// <summary>The usual localised label. It always reads left to right.</summary>
public sealed class UILocLabelText : UILocLabelVisible
{
    public Label textLabel => Label;

    protected override void OverrideFont(FontOverrideScriptable? fontOverride) =>
        UseFont(fontOverride?.font, fontOverride?.fontSizePercentage ?? 1);
}
