/*
 * Merges the settings file, the environment and the command line into one dictionary, read by name
 * through the indexer. The constructor applies them from weakest to strongest, each overwriting
 * the last, so the order of its steps is the order of precedence. An empty value counts as unset
 * throughout.
 */
namespace Vexmar.Desktop;

/// <summary>
/// What the user has set, by names such as "data-dir": a flag (--data-dir) beats a variable (VEXMAR_DATA_DIR), which beats a line of
/// the settings file (data-dir: ...).
/// </summary>
public sealed class Settings
{
    const string VariablePrefix = "VEXMAR_";

    readonly Dictionary<string, string> values;

    public Settings(string file, IDictionary variables, IReadOnlyDictionary<string, string?> flags)
    {
        values = ReadFile(file);
        foreach (DictionaryEntry variable in variables)
        {
            // VEXMAR_DATA_DIR, for example, loses its prefix and becomes "data-dir", the same key
            // that the flag and the file use.
            if (variable.Key is string name && name.StartsWith(VariablePrefix, StringComparison.Ordinal))
                Override(name[VariablePrefix.Length..].Replace('_', '-').ToLowerInvariant(), variable.Value as string);
        }

        foreach (var (name, value) in flags)
            Override(name, value);
    }

    public string DataFolder => Path.GetFullPath(this["data-dir"] ?? UserFolders.Data);

    /// <summary>Null when it is not set.</summary>
    public string? this[string name] => values.GetValueOrDefault(name) is { Length: > 0 } value ? value : null;

    public static Settings OfUser(IReadOnlyDictionary<string, string?> flags) =>
        new(Path.Combine(UserFolders.Config, "settings.yaml"), Environment.GetEnvironmentVariables(), flags);

    static Dictionary<string, string> ReadFile(string file)
    {
        try
        {
            var lines = File.Exists(file) ? File.ReadAllLines(file) : [];
            // A file of only blank lines and # comments holds no mapping to parse, so it counts as
            // empty, as a missing file does.
            var saysNothing = lines.All(line => line.TrimStart() is "" or ['#', ..]);
            return saysNothing ? [] : Content.Parse<Dictionary<string, string>>(string.Join('\n', lines), file);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, problem.Message);
        }
    }

    void Override(string name, string? value)
    {
        // An empty flag or variable leaves the weaker source's value in place rather than erasing
        // it.
        if (!string.IsNullOrEmpty(value))
            values[name] = value;
    }
}
