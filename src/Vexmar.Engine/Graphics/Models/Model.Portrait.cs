namespace Vexmar.Engine;

public sealed partial class Model
{
    /// <summary>Portraits up to this many pixels are shrunk from one painting; a screen full of cards could not wait for its own.</summary>
    const int CardSide = 256;

    /// <summary>The last portrait painted larger than a card, which its silhouette or grey copy, shown beside it, need again.</summary>
    static LargePortrait? lastLarge;

    PackedPainting? cardPortrait;
    object? paintingCard;

    /// <summary>A square picture of it. Like any sprite, it belongs to the main thread.</summary>
    public Sprite Portrait => field ??= Sprite.FromPixels(new Vector2(CardSide), PortraitPixels);

    /// <summary>The start of its "portrait" clip; without one it sits for its portrait at rest.</summary>
    public Matrix4x4[]? PortraitPose => Clips.ContainsKey("portrait") ? Pose("portrait", 0) : null;

    /// <summary>A square sprite of it from another angle, painted when first shown.</summary>
    public Sprite Picture(ModelView view) => Sprite.FromPixels(new Vector2(CardSide), (width, height) => Paint(width, height, view));

    /// <summary>Meshes and paints ahead of need, so that no frame has to, in the buffers of <paramref name="pool"/>.</summary>
    public void WarmUp(BufferPool? pool = null) => _ = (MeshOf(BattleTriangles, pool), CardPortrait(pool));

    internal byte[] Paint(int width, int height, ModelView view, BufferPool? pool = null)
    {
        var mesh = meshes.TryGetValue(PortraitTriangles, out var kept) ? kept : Mesher.Build(parts.Parts, PortraitTriangles, pool);
        return ModelPainter.Paint(mesh, PortraitPose, width, height, view, pool);
    }

    PackedPainting CardPortrait(BufferPool? pool = null) =>
        LazyInitializer.EnsureInitialized(
            ref cardPortrait, ref paintingCard, () => new PackedPainting(CardSide, CardSide, Paint(CardSide, CardSide, new ModelView(), pool)));

    byte[] PortraitPixels(int width, int height)
    {
        if (width > CardSide)
        {
            if (lastLarge is { } known && known.Model == this && (known.Width, known.Height) == (width, height))
                return known.Pixels;

            var painted = Paint(width, height, new ModelView());
            lastLarge = new LargePortrait(this, width, height, painted);
            return painted;
        }

        return CardPortrait().ShrunkTo(width, height);
    }

    sealed record LargePortrait(Model Model, int Width, int Height, byte[] Pixels);
}
