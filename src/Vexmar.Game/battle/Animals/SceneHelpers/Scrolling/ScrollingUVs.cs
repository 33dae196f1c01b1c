/*
 * Gives the inherited scroller a copy of its renderer's material, starting from the shift it
 * already has.
 */
namespace Vexmar.Game;

/// <summary>Scrolls the surface of its own object.</summary>
public sealed class ScrollingUVs : SurfaceScroller
{
    protected override Material? TakeMaterial()
    {
        if (Object.Find<MeshRenderer>() is not { } renderer)
            return null;

        offset = renderer.Material.Flow ?? Vector2.Zero;
        // Other objects that share the old material stay still.
        return renderer.Material = renderer.Material with { };
    }
}
