using System.Text.RegularExpressions;
using Vexmar.Game;

namespace Vexmar.Texts;

/// <summary>
/// Appends keys to LocIDs and their rows to the string table, reading both as text. Until a translator has a language's text,
/// its cell holds the English one, which is what the game would otherwise show in its place.
/// </summary>
public static partial class StringTable
{
    const string TableFile = "data/Loc_Strings.csv", KeysFile = "src/Vexmar.Game/ui/framework/Localisation/LocIDs.cs";
    const string SheetsFolder = "data/content/animals";

    [GeneratedRegex(@"^[A-Z]\w*$")]
    private static partial Regex KeyShape { get; }

    [GeneratedRegex(@"^texts:\s*(\w+)", RegexOptions.Multiline)]
    private static partial Regex TextsLine { get; }

    /// <summary>Adds every entry, or none of them when one is refused.</summary>
    /// <param name="root">The folder that holds data/ and src/.</param>
    /// <param name="entries">Each written as Store_Empty='Sold out!'.</param>
    public static void Add(string root, IReadOnlyList<string> entries)
    {
        var (tablePath, keysPath) = (Path.Combine(root, TableFile), Path.Combine(root, KeysFile));
        var table = File.ReadAllText(tablePath);
        var keys = table.Split('\n').Select(line => line.Split('\t')[0]).ToHashSet();
        var animals = AnimalStems(Path.Combine(root, SheetsFolder));

        var rows = new List<(string Key, string Text)>();
        foreach (var entry in entries)
        {
            if (entry.Split('=', 2) is not [var key, [_, ..] text] || !KeyShape.IsMatch(key) || text.Contains('\t'))
                throw new TextRefused($"'{entry}' is not written like Store_Empty='Sold out!'");
            if (TextKeys.Refusal(key, animals) is { } refusal)
                throw new TextRefused(refusal);
            if (!keys.Add(key))
                throw new TextRefused($"There is a key {key} already.");
            rows.Add((key, text.ReplaceLineEndings(@"\n")));
        }

        var cells = Enum.GetValues<LocLanguages>().Length;
        var ending = table.EndsWith('\n') ? "" : "\n";
        File.AppendAllText(tablePath, ending + string.Concat(rows.Select(row => $"{row.Key}\t{string.Join('\t', Enumerable.Repeat(row.Text, cells))}\n")));

        var members = string.Concat(rows.Select(row => $"    {row.Key},\n"));
        File.WriteAllText(keysPath, $"{File.ReadAllText(keysPath).TrimEnd().TrimEnd('}')}{members}}}\n");
    }

    /// <summary>The names that an animal's texts are built round: its file's, or the one its <c>texts</c> gives.</summary>
    static HashSet<string> AnimalStems(string folder) =>
    [
        .. from sheet in Directory.EnumerateFiles(folder, "*.yaml")
           let given = TextsLine.Match(File.ReadAllText(sheet))
           select given.Success ? given.Groups[1].Value : Path.GetFileNameWithoutExtension(sheet),
    ];
}
