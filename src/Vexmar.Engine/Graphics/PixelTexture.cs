namespace Vexmar.Engine;

/// <summary>A texture whose pixels stay in main memory, where they are painted; the host catches up with the rows marked changed.</summary>
public sealed class PixelTexture(int width, int height) : Texture(width, height)
{
    (int Top, int Bottom) changedRows = (0, height);

    /// <summary>Never moves in memory, so a rasteriser may keep its address.</summary>
    public byte[] Pixels { get; } = GC.AllocateArray<byte>(width * height * 4, pinned: true);

    public void MarkChanged(int top, int rows) => changedRows = (Math.Min(changedRows.Top, top), Math.Max(changedRows.Bottom, top + rows));

    /// <summary>For the host: the band of rows written since it last asked.</summary>
    public bool TakeChanges(out int top, out int rows)
    {
        (top, rows) = (changedRows.Top, changedRows.Bottom - changedRows.Top);
        changedRows = (Height, 0);
        return rows > 0;
    }

    internal static PixelTexture Filled(byte value)
    {
        var texture = new PixelTexture(1, 1);
        Array.Fill(texture.Pixels, value);
        return texture;
    }
}
