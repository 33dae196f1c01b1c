namespace Vexmar.Engine;

/// <summary>Pixels in main memory: RGBA bytes, premultiplied, top row first. The host keeps its own copy up to date.</summary>
public sealed class Texture(int width, int height)
{
    (int Top, int Bottom) changedRows = (0, height);

    /// <summary>One white pixel, for plain colours.</summary>
    public static Texture White { get; } = Filled(255);

    public int Width => width;

    public int Height => height;

    /// <summary>Never moves in memory, so a rasteriser may keep its address.</summary>
    public byte[] Pixels { get; } = GC.AllocateArray<byte>(width * height * 4, pinned: true);

    /// <summary>Whether coordinates beyond the edges wrap round rather than clamp.</summary>
    public bool Repeats { get; init; }

    public void MarkChanged(int top, int rows) => changedRows = (Math.Min(changedRows.Top, top), Math.Max(changedRows.Bottom, top + rows));

    /// <summary>For the host: the band of rows written since it last asked.</summary>
    public bool TakeChanges(out int top, out int rows)
    {
        (top, rows) = (changedRows.Top, changedRows.Bottom - changedRows.Top);
        changedRows = (height, 0);
        return rows > 0;
    }

    static Texture Filled(byte value)
    {
        var texture = new Texture(1, 1);
        Array.Fill(texture.Pixels, value);
        return texture;
    }
}
