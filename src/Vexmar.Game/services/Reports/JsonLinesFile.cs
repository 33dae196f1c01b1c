using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>
/// A file of one JSON object a line that cannot grow without bound: when it is full it replaces the one older file, and a new one
/// begins. A report that cannot be written is dropped. Safe from any thread.
/// </summary>
public sealed class JsonLinesFile(string path, long maxBytes = 512 * 1024)
{
    static readonly JsonSerializerOptions format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly Lock gate = new();
    bool hasWarned;

    public void Append(object entry)
    {
        byte[] line = [.. JsonSerializer.SerializeToUtf8Bytes(entry, format), (byte)'\n'];
        try
        {
            lock (gate)
            {
                var file = new FileInfo(path);
                if (!file.Exists)
                    file.Directory!.Create();
                else if (file.Length + line.Length > maxBytes)
                    File.Move(path, Path.ChangeExtension(path, $"old{file.Extension}"), overwrite: true);
                File.AppendAllBytes(path, line);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!Interlocked.Exchange(ref hasWarned, true))
                Log.Warning($"Reports cannot be written to {path}: {exception.Message}");
        }
    }

    /// <summary>The file of this name among the player's reports.</summary>
    public static JsonLinesFile InDataFolder(string name) => new(Path.Combine(App.Host.DataFolder, "reports", $"{name}.jsonl"));
}
