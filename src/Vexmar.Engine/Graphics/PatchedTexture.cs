namespace Vexmar.Engine;

/// <summary>
/// A texture that only the host keeps, which gets its pictures by <see cref="Patch"/>. Whatever no patch has covered is undefined,
/// and must never be sampled. Each patch is handed over once, so the texture belongs to one window.
/// </summary>
public sealed class PatchedTexture(int width, int height) : Texture(width, height)
{
    readonly List<TexturePatch> patches = [];

    /// <summary>Hands the host a rectangle painted for it; on one thread at a time.</summary>
    public void Patch(TexturePatch patch) => patches.Add(patch);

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
}
