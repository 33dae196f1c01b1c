namespace Vexmar.Desktop;

/// <summary>Writes the log to the data folder. A full file becomes the one older file, so the two never grow without end.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    readonly string path;
    readonly long maxBytes;

    public LogFile(string folder, long maxBytes = 1 << 20)
    {
        (path, this.maxBytes) = (Path.Combine(folder, FileName), maxBytes);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    void Write(LogEntry entry)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                file.MoveTo($"{path}.old", overwrite: true);
            File.AppendAllText(path, $"{DateTime.UtcNow:O} {entry}\n");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{entry} (not logged: {problem.Message})");
        }
    }
}
