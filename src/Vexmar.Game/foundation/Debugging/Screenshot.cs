namespace Vexmar.Game;

/// <summary>Marks where a designer's capture key is set up. In the released game it switches itself off.</summary>
public sealed class Screenshot : Component
{
    public int sizeMultiplier = 1;

    protected override void OnEnable() => Enabled = false;
}
