using System.Runtime.InteropServices;

namespace Vexmar.Game;

/// <summary>Paints the small pictures that lie on the ground.</summary>
static class GroundTextures
{
    /// <param name="size">Pixels along a side.</param>
    /// <param name="colourAt">Given a point from (-1, -1) to (1, 1), and the width of a pixel for soft edges.</param>
    public static PixelTexture Paint(int size, Func<Vector2, float, Colour> colourAt)
    {
        var texture = new PixelTexture(size, size);
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var pixel = 2f / size;
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = QuadList.Premultiply(colourAt(new Vector2(i % size + 0.5f, i / size + 0.5f) * pixel - Vector2.One, pixel));
        return texture;
    }
}
