using System.Runtime.CompilerServices;

namespace Vexmar.Engine.Tests;

/// <summary>What a host makes of a texture that it alone keeps: every patch it was handed, laid in place on its own copy.</summary>
static class HostCopy
{
    static readonly ConditionalWeakTable<PatchedTexture, byte[]> copies = [];

    public static byte[] Of(Texture drawn)
    {
        var texture = Assert.IsType<PatchedTexture>(drawn);
        var copy = copies.GetValue(texture, texture => new byte[texture.Width * texture.Height * 4]);
        foreach (var patch in texture.TakePatches())
        {
            for (var row = 0; row < patch.Height; row++)
            {
                var (from, to) = (row * patch.Width * 4, ((patch.Corner.Y + row) * texture.Width + patch.Corner.X) * 4);
                patch.Pixels.AsSpan(from, patch.Width * 4).CopyTo(copy.AsSpan(to));
            }
        }

        return copy;
    }
}
