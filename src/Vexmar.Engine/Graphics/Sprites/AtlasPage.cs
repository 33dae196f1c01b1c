using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexmar.Engine;

/// <summary>One texture of an atlas, filled in shelves from the top.</summary>
sealed class AtlasPage(int side)
{
    /// <summary>Each picture's edge is repeated this far outwards, so that filtering never picks up a neighbour.</summary>
    public const int Gutter = 1;

    const int ShelfStep = 8;

    readonly Texture texture = new(side, side);
    readonly List<(int Top, int Height, int Used)> shelves = [];

    /// <summary>The top left corner of room kept for a picture of this size, gutter included, or null if the page is full.</summary>
    public Int2? TryReserve(int width, int height) => Reserve(width + 2 * Gutter, height + 2 * Gutter);

    public AtlasRegion RegionAt(Int2 corner, int width, int height) =>
        new(texture, new Rect(new Vector2(corner.X + Gutter, corner.Y + Gutter) / side, new Vector2(width, height) / side));

    /// <summary>
    /// Paints a picture straight into the room kept at <paramref name="corner"/>, which spares a large one its own memory and a
    /// copy. Different rooms may be painted at once, on any threads.
    /// </summary>
    public void Paint(Int2 corner, int width, int height, Action<SKCanvas> paint)
    {
        var inside = ((corner.Y + Gutter) * side + corner.X + Gutter) * 4;
        using (var picture = new SKBitmap())
        {
            picture.InstallPixels(
                new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul),
                Marshal.UnsafeAddrOfPinnedArrayElement(texture.Pixels, inside),
                side * 4);
            using var canvas = new SKCanvas(picture);
            canvas.Clear();
            paint(canvas);
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice((corner.Y + Gutter + y) * side + corner.X, width + 2 * Gutter);
            (row[0], row[^1]) = (row[1], row[^2]);
        }

        var (first, last) = (corner.Y + Gutter, corner.Y + Gutter + height - 1);
        pixels.Slice(first * side + corner.X, width + 2 * Gutter).CopyTo(pixels.Slice((first - 1) * side + corner.X));
        pixels.Slice(last * side + corner.X, width + 2 * Gutter).CopyTo(pixels.Slice((last + 1) * side + corner.X));
    }

    /// <summary>Tells the host about a filled room; on one thread at a time.</summary>
    public void MarkFilled(Int2 corner, int height) => texture.MarkChanged(corner.Y, height + 2 * Gutter);

    public void Clear() => shelves.Clear();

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
