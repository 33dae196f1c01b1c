namespace Vexmar.Engine;

/// <summary>
/// A picture for the GPU: RGBA bytes, premultiplied, top row first. Either its <see cref="Pixels"/> stay in main memory and the
/// host keeps its own copy up to date, or the host alone keeps it and what is painted on it reaches the host as patches.
/// </summary>
public sealed class Texture
{
    readonly byte[]? pixels;
    (int Top, int Bottom) changedRows;
    readonly List<TexturePatch> patches = [];

    /// <summary>One kept in main memory.</summary>
    public Texture(int width, int height)
        : this(width, height, inMainMemory: true) { }

    Texture(int width, int height, bool inMainMemory)
    {
        (Width, Height, changedRows) = (width, height, (0, height));
        if (inMainMemory)
            pixels = GC.AllocateArray<byte>(width * height * 4, pinned: true);
    }

    /// <summary>One white pixel, for plain colours.</summary>
    public static Texture White { get; } = Filled(255);

    public int Width { get; }

    public int Height { get; }

    /// <summary>False for a texture that only the host keeps.</summary>
    public bool InMainMemory => pixels is not null;

    /// <summary>Never moves in memory, so a rasteriser may keep its address.</summary>
    public byte[] Pixels => pixels ?? throw new InvalidOperationException("Only the host keeps this texture's pixels.");

    /// <summary>Whether coordinates beyond the edges wrap round rather than clamp.</summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// A texture that only the host keeps, which gets its pictures by <see cref="Patch"/>. Whatever no patch has covered is
    /// undefined, and must never be sampled. Each patch is handed over once, so the texture belongs to one window.
    /// </summary>
    public static Texture HeldByHost(int width, int height) => new(width, height, inMainMemory: false);

    public void MarkChanged(int top, int rows) => changedRows = (Math.Min(changedRows.Top, top), Math.Max(changedRows.Bottom, top + rows));

    /// <summary>For the host: the band of rows written since it last asked.</summary>
    public bool TakeChanges(out int top, out int rows)
    {
        (top, rows) = (changedRows.Top, changedRows.Bottom - changedRows.Top);
        changedRows = (Height, 0);
        return rows > 0;
    }

    /// <summary>Hands the host a rectangle painted for a texture that it alone keeps; on one thread at a time.</summary>
    public void Patch(TexturePatch patch)
    {
        if (InMainMemory)
            throw new InvalidOperationException("A texture in main memory is painted in place.");
        patches.Add(patch);
    }

    /// <summary>For the host: the patches made since it last asked, oldest first, which it is to lay on its copy.</summary>
    public TexturePatch[] TakePatches()
    {
        if (patches.Count == 0)
            return [];

        var taken = patches.ToArray();
        patches.Clear();
        return taken;
    }

    /// <summary>Forgets the patches that the host has not taken, once no picture on them will be drawn.</summary>
    public void DropPatches() => patches.Clear();

    static Texture Filled(byte value)
    {
        var texture = new Texture(1, 1);
        Array.Fill(texture.Pixels, value);
        return texture;
    }
}
