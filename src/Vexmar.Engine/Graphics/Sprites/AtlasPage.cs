using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexmar.Engine;

/// <summary>One texture of an atlas, filled in shelves from the top.</summary>
sealed class AtlasPage(int side)
{
    /// <summary>Each picture's edge is repeated this far outwards, so that filtering never picks up a neighbour.</summary>
    public const int Gutter = 1;

    const int ShelfStep = 8;

    readonly PatchedTexture texture = new(side, side);
    readonly List<(int Top, int Height, int Used)> shelves = [];

    /// <summary>The top left corner of room kept for a picture of this size, gutter included, or null if the page is full.</summary>
    public Int2? TryReserve(int width, int height) => Reserve(width + 2 * Gutter, height + 2 * Gutter);

    public AtlasRegion RegionAt(Int2 corner, int width, int height) =>
        new(texture, new Rect(new Vector2(corner.X + Gutter, corner.Y + Gutter) / side, new Vector2(width, height) / side));

    /// <summary>
    /// Paints a picture with its gutter, for the room kept at <paramref name="corner"/>, into memory of its own: the page's
    /// pixels are only the host's. Different rooms may be painted at once, on any threads.
    /// </summary>
    public static TexturePatch Paint(Int2 corner, int width, int height, Action<SKCanvas> paint)
    {
        var (outerWidth, outerHeight) = (width + 2 * Gutter, height + 2 * Gutter);
        var patch = new TexturePatch(corner, outerWidth, outerHeight, GC.AllocateUninitializedArray<byte>(outerWidth * outerHeight * 4));
        var pinned = GCHandle.Alloc(patch.Pixels, GCHandleType.Pinned);
        try
        {
            using var picture = new SKBitmap();
            picture.InstallPixels(
                new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul),
                pinned.AddrOfPinnedObject() + (Gutter * outerWidth + Gutter) * 4,
                outerWidth * 4);
            using var canvas = new SKCanvas(picture);
            canvas.Clear();
            paint(canvas);
        }
        finally
        {
            pinned.Free();
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(patch.Pixels.AsSpan());
        for (var y = Gutter; y < Gutter + height; y++)
        {
            var row = pixels.Slice(y * outerWidth, outerWidth);
            (row[0], row[^1]) = (row[1], row[^2]);
        }

        pixels.Slice(Gutter * outerWidth, outerWidth).CopyTo(pixels);
        pixels.Slice((outerHeight - 1 - Gutter) * outerWidth, outerWidth).CopyTo(pixels[((outerHeight - 1) * outerWidth)..]);
        return patch;
    }

    /// <summary>Hands a painted room to the host; on one thread at a time.</summary>
    public void Fill(TexturePatch patch) => texture.Patch(patch);

    /// <summary>Starts afresh. A room painted since the host last looked is not wanted any more.</summary>
    public void Clear()
    {
        shelves.Clear();
        texture.DropPatches();
    }

    Int2? Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= shelfHeight * 3 / 2 && shelf.Used + width <= side);
        if (index < 0)
        {
            var top = shelves is [.., var last] ? last.Top + last.Height : 0;
            if (top + shelfHeight > side)
                return null;
            index = shelves.Count;
            shelves.Add((top, shelfHeight, 0));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return new Int2(found.Used, found.Top);
    }
}
