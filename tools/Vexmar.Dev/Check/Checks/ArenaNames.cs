using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The server names a bot only by the keys that the game's display-name library picks from, which it keeps a table of.</summary>
sealed class ArenaNames : IContentCheck
{
    const string Table = "backend/arena/names.tsv";

    public IEnumerable<string> Problems()
    {
        var library = MasterManager.LocalisedNameLibrary;
        var written = File.ReadLines(Path.Combine(Content.Folder, Table)).Where(line => !line.StartsWith('#')).ToHashSet();
        string[] lines = [.. library.firstNameIDs.Select(key => $"first\t{key}"), .. library.unitNameIDs.Select(key => $"unit\t{key}")];
        return
        [
            .. lines.Where(line => !written.Remove(line)).Select(line => $"{Table} needs the line '{line}'"),
            .. written.Select(line => $"{Table} has the line '{line}', which is no name the game gives a bot"),
        ];
    }
}
