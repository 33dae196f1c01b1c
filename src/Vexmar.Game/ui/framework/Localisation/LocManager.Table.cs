using static Vantor.LocalisationOverrides;

namespace Vexmar.Game;

public sealed partial class LocManager
{
    /// <summary>The string table under data/. Its cells are separated by tabs, whatever its ending says.</summary>
    public const string TablePath = $"{Configuration.LocCSVFileName}.csv";

    const int EnglishCell = 0;

    LanguageStrings[] allText = [];
    int[] locLanguageCellIndexIds = [];

    /// <summary>The table's rows in order, the header first. Blank lines take no row number.</summary>
    internal static IEnumerable<LanguageStrings> ParseTable(string table)
    {
        foreach (var (index, line) in table.Replace("\r\n", "\n").Split('\n').Index())
        {
            if (line != " " && string.IsNullOrWhiteSpace(line))
                continue;

            var keyEnd = line.IndexOf('\t');
            var cells = line[(keyEnd + 1)..].Replace(@"\n", "\n").Split('\t');
            if (cells.Length < languages.Length)
            {
                throw new FormatException($"Error parsing '{TablePath}' line {index}: "
                    + $"Incorrect number of columns (has {cells.Length}, expected {languages.Length}\n{line}");
            }

            yield return new(line[..keyEnd], cells);
        }
    }

    internal void LoadTable(string table)
    {
        allText = [.. ParseTable(table)];
        if (allText is [var header, ..])
            locLanguageCellIndexIds = Array.ConvertAll(languages, language => FindCell(header, language));
    }

    static string ReadTableFile() =>
        Content.Exists(TablePath)
            ? Content.ReadText(TablePath)
            : throw new FileNotFoundException(
                $"Could not open CSV file Resources/{Configuration.LocCSVFileName}. Put it back as a text file at data/{TablePath}.");

    static int FindCell(LanguageStrings header, LocLanguages language)
    {
        if (language == LocLanguages.English)
            return EnglishCell;

        var cell = Array.FindIndex(header.strings, name => name.Equals(language.ToString(), StringComparison.OrdinalIgnoreCase));
        if (cell >= 0)
            return cell;

        Debug.LogError($"Could not find \"{language}\" in the Localisation Strings file. Did you rename this language? "
            + "Please ensure both match up. Defaulting to English text for this language.");
        return EnglishCell;
    }

    /// <param name="Key">For whoever edits the table; the game finds a row by its number.</param>
    /// <param name="strings">One text a language.</param>
    public readonly record struct LanguageStrings(string Key, string[] strings);
}
