namespace Vexmar.Game;

/// <summary>Keeps a flat picture's pattern at <see cref="scrollValue"/>, which an animation or <see cref="autoScroll"/> moves.</summary>
public sealed class SpriteScrollingUV : Component
{
    public required MeshRenderer target;
    public bool autoScroll;
    public Vector2 scrollValue, scrollRate;

    protected override void OnFixedStep()
    {
        if (autoScroll)
            scrollValue += scrollRate * GameTime.Delta;
        target.Material.Flow = scrollValue;
    }
}
