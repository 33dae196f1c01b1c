namespace Vexmar.Game;

/// <summary>Shows how far a <see cref="MultiTouchButton"/> has come, once the taps are clearly no accident.</summary>
public sealed class UI_MultiTouchButtonPrompt(Label textDisplay) : Component
{
    public string textFormat = "{0}/{1} ({2} Remaining)";
    public int visibleAfterPresses = 5;

    public void UpdateProgressionDisplay(int current, int requiredTotal)
    {
        textDisplay.Text = string.Format(textFormat, current, requiredTotal, Math.Max(requiredTotal - current, 0));
        textDisplay.Enabled = current >= visibleAfterPresses;
    }

    protected override void OnEnable() => textDisplay.Enabled = false;
}
