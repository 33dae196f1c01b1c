using System.Security.Cryptography;
using System.Text;

namespace Vexmar.Engine;

/// <summary>
/// Clips kept on disk, so that a sound is made once on a machine and then read back in a moment whenever it is wanted. The clips of
/// another build or of other recipes are in a folder of their own, which is removed.
/// </summary>
sealed class SoundStore
{
    readonly string folder;
    readonly HashSet<string> stored = [];

    public SoundStore(string parent)
        : this(parent, Edition(typeof(Synthesiser).Assembly.ManifestModule.ModuleVersionId, RecipeFiles())) { }

    /// <summary>Keeps the clips of <paramref name="edition"/>, and removes those of every other.</summary>
    internal SoundStore(string parent, string edition)
    {
        folder = Path.Combine(parent, edition);
        if (Directory.Exists(parent))
        {
            foreach (var other in Directory.GetDirectories(parent).Where(other => other != folder))
                Directory.Delete(other, recursive: true);
        }

        // A game that stopped while it wrote a clip left the part it wrote under a name of its own.
        Directory.CreateDirectory(folder);
        foreach (var part in Directory.GetFiles(folder).Where(file => Path.GetExtension(file) != Extension))
            File.Delete(part);
        stored.UnionWith(Directory.GetFiles(folder, "*" + Extension).Select(Path.GetFileNameWithoutExtension)!);
    }

    public bool Has(Sound sound)
    {
        lock (stored)
            return stored.Contains(sound.Name);
    }

    /// <summary>Null if it was never kept, or its file is gone or is not a whole clip; it is then made again.</summary>
    public SoundClip? Load(Sound sound)
    {
        if (!Has(sound))
            return null;

        try
        {
            using var file = File.OpenRead(PathOf(sound));
            if (SoundClip.Read(file) is { } clip)
                return clip;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound {sound.Name} could not be read back from {folder}: {failure.Message}");
        }

        lock (stored)
            stored.Remove(sound.Name);
        return null;
    }

    /// <summary>Where a loop is kept, to be streamed as it plays; null as <see cref="Load"/> would be.</summary>
    public StreamedClip.Stored? Find(Sound sound)
    {
        if (!Has(sound))
            return null;

        var path = PathOf(sound);
        try
        {
            using var file = File.OpenRead(path);
            if (SoundClip.ReadHeader(file) is (var frames, var stereo, _, _) && frames > 0)
                return new StreamedClip.Stored(path, frames, stereo);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound {sound.Name} could not be found in {folder}: {failure.Message}");
        }

        lock (stored)
            stored.Remove(sound.Name);
        return null;
    }

    /// <summary>If it cannot be written, it is only not kept, and made again the next time.</summary>
    public void Keep(Sound sound, ReadOnlySpan<Vector2> frames, bool stereo)
    {
        // Written whole before it takes the name, so that a game stopped halfway leaves no part of a clip to be read as all of it.
        var path = PathOf(sound);
        var written = $"{path}.{Environment.ProcessId}";
        try
        {
            using (var file = File.Create(written))
                SoundClip.Write(file, frames, stereo, sound.Recipe.Loop);
            File.Move(written, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound {sound.Name} could not be kept in {folder}: {failure.Message}");
            return;
        }

        lock (stored)
            stored.Add(sound.Name);
    }

    string PathOf(Sound sound) => Path.Combine(folder, sound.Name + Extension);

    const string Extension = ".clip";

    /// <summary>Changes with the synthesiser's build and with the name or the text of any file of recipes.</summary>
    internal static string Edition(Guid build, IEnumerable<(string Path, string Text)> recipes)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(build.ToByteArray());
        foreach (var (path, text) in recipes)
            hash.AppendData(Encoding.UTF8.GetBytes(path + "\n" + text));
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }

    static IEnumerable<(string Path, string Text)> RecipeFiles() =>
        new[] { "sounds/mix.yaml", "sounds/instruments.yaml" }.Concat(Content.List("sounds/items")).Select(path => (path, Content.ReadText(path)));
}
