using System.Text.Json;

namespace Vexmar.Desktop;

/// <summary>The preference storage as one owner-only JSON file. While it is open, no other game can use its folder.</summary>
public sealed class PreferenceFile : PreferenceStorage, IDisposable
{
    public const string FileName = "preferences.json";

    readonly string path;
    readonly FileStream folderLock;
    byte[] lastWritten;
    bool unreadableFileInPlace;

    public PreferenceFile(string folder)
    {
        path = Path.Combine(folder, FileName);
        folderLock = Lock(folder);
        try
        {
            if (Path.Exists(path))
                Read();
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException || IsFileTrouble(problem))
        {
            Log.Warning($"{path} cannot be read: {problem.Message}");
            Entries.Clear();
            WasUnreadable = unreadableFileInPlace = true;
        }

        lastWritten = Serialise();
    }

    /// <summary>Replaces the file in one step, so that a crash or a full disk leaves the old one whole.</summary>
    public override void Save()
    {
        var contents = Serialise();
        if (contents.AsSpan().SequenceEqual(lastWritten))
            return;

        try
        {
            var draft = $"{path}.new";
            using (var file = File.Create(draft))
            {
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }

            if (unreadableFileInPlace)
                SetUnreadableFileAside();
            File.Move(draft, path, overwrite: true);
            lastWritten = contents;
        }
        catch (Exception problem) when (IsFileTrouble(problem))
        {
            Log.Error($"Progress could not be saved to {path}: {problem.Message}");
        }
    }

    public void Dispose() => folderLock.Dispose();

    static bool IsFileTrouble(Exception problem) => problem is IOException or UnauthorizedAccessException;

    static FileStream Lock(string folder)
    {
        var lockFile = Path.Combine(folder, "game.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new CannotStartException($"another game is already running on the data folder {folder}");
        }
        catch (Exception problem) when (IsFileTrouble(problem))
        {
            throw new CannotStartException($"the data folder {folder} cannot be used: {problem.Message}");
        }
    }

    void Read()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var entry in document.RootElement.EnumerateObject())
            Entries[entry.Name] = entry.Value.GetString() ?? throw new JsonException($"'{entry.Name}' has no value.");
    }

    byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Entries)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    void SetUnreadableFileAside()
    {
        var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable-{number}");
        if (Path.Exists(path))
            File.Move(path, names.First(name => !Path.Exists(name)));
        unreadableFileInPlace = false;
    }
}
