/*
 * Loads the entries when built and writes them back on Save. The constructor claims the folder
 * before reading, so no other game changes the file meanwhile. Save compares the entries with
 * lastWritten, writes a draft beside the file and moves it into place. File trouble sets
 * CannotSave instead of stopping the game, and only a folder in use by another game does that.
 */
using System.Text.Json;

namespace Vexmar.Desktop;

/// <summary>The preference storage as one owner-only JSON file. While it is open, no other game can use its folder.</summary>
public sealed class PreferenceFile : PreferenceStorage, IDisposable
{
    public const string FileName = "preferences.json";

    readonly string path;
    /// <summary>
    /// Held until Dispose. It is null when the folder could not be claimed, and Save then tries
    /// again.
    /// </summary>
    FileStream? folderLock;
    byte[] lastWritten;
    bool unreadableFileInPlace;

    public PreferenceFile(string folder)
    {
        path = Path.Combine(folder, FileName);
        Claim(folder);
        try
        {
            if (Path.Exists(path))
                Read();
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException || IsFileTrouble(problem))
        {
            Log.Warning($"{path} cannot be read: {problem.Message}");
            // Reading may have failed halfway, and half the entries must not pass for all of them.
            Entries.Clear();
            WasUnreadable = unreadableFileInPlace = true;
        }

        // Taken from the entries and not the file's bytes, so different formatting alone causes no
        // write, and an unreadable file stays put until an entry changes.
        lastWritten = Serialise();
    }

    string Draft => $"{path}.new";

    /// <summary>Replaces the file in one step, so that a crash or a full disk leaves the old one whole.</summary>
    public override void Save()
    {
        var contents = Serialise();
        if (contents.AsSpan().SequenceEqual(lastWritten))
            return;

        try
        {
            folderLock ??= Lock(LockFileIn(Path.GetDirectoryName(path)!));
            using (var file = File.Create(Draft))
            {
                // The rights are narrowed while the file is still empty, before any contents can
                // be read by others.
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                file.Write(contents);
                // The contents must be on the disk before the move, or a crash could leave the
                // final name on an incomplete file.
                file.Flush(flushToDisk: true);
            }

            // Done only once the draft is complete, so a failed write leaves the unreadable file
            // where it was.
            if (unreadableFileInPlace)
                SetUnreadableFileAside();
            File.Move(Draft, path, overwrite: true);
            (lastWritten, CannotSave) = (contents, false);
        }
        catch (Exception problem) when (IsFileTrouble(problem))
        {
            // lastWritten keeps its old value, so the next Save tries again.
            CannotSave = true;
            Log.Error($"Progress could not be saved to {path}: {problem.Message}");
        }
    }

    public void Dispose() => folderLock?.Dispose();

    static bool IsFileTrouble(Exception problem) => problem is IOException or UnauthorizedAccessException;

    static string LockFileIn(string folder)
    {
        var lockFile = Path.Combine(Directory.CreateDirectory(folder).FullName, "game.lock");
        if (!File.Exists(lockFile))
            File.WriteAllBytes(lockFile, []);
        return lockFile;
    }

    // Opened only to read, so that the one thing that can stand in the way is another game.
    static FileStream Lock(string lockFile) => new(lockFile, FileMode.Open, FileAccess.Read, FileShare.None);

    /// <summary>A folder that cannot be written is still played from, and the player is told before any progress is lost.</summary>
    void Claim(string folder)
    {
        try
        {
            var lockFile = LockFileIn(folder);
            try
            {
                folderLock = Lock(lockFile);
            }
            catch (IOException)
            {
                // This is not file trouble to the outer catch, so it passes through and ends the
                // start.
                throw new CannotStartException($"another game is already running on the data folder {folder}");
            }

            // A trial write shows whether saving will work. It also clears away a draft left by a
            // crash.
            File.WriteAllText(Draft, "{}");
            File.Delete(Draft);
        }
        catch (Exception problem) when (IsFileTrouble(problem))
        {
            CannotSave = true;
            Log.Warning($"The data folder {folder} cannot be written: {problem.Message}");
        }
    }

    void Read()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        // A root that is no object, or a value that is neither string nor null, throws
        // InvalidOperationException, which the constructor treats like broken JSON.
        foreach (var entry in document.RootElement.EnumerateObject())
            Entries[entry.Name] = entry.Value.GetString() ?? throw new JsonException($"'{entry.Name}' has no value.");
    }

    byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        // The writer must be closed before the buffer is read, since closing it flushes the last
        // bytes.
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
        // Evaluated lazily up to the first free name: with 1 and 2 taken, the file becomes number
        // 3.
        var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable-{number}");
        if (Path.Exists(path))
            File.Move(path, names.First(name => !Path.Exists(name)));
        unreadableFileInPlace = false;
    }
}
