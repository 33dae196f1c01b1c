namespace Vexmar.Game;

/// <summary>Scrolls several surfaces as one, by giving them all the first one's material.</summary>
public sealed class ScrollingUVGroup : SurfaceScroller
{
    public List<MeshRenderer> targetRenderers = [];

    public ScrollingUVGroup() => uvName = Material.MainPattern;

    protected override Material? TakeMaterial()
    {
        if (targetRenderers is not [var first, ..])
            return null;

        var shared = first.Material with { };
        targetRenderers.ForEach(renderer => renderer.Material = shared);
        return shared;
    }
}
