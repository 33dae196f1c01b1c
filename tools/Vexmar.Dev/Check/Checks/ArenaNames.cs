using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// The server takes for a player's name, avatar and frame only what the display-name library gives out, by its own list: the
/// library's first names and unit names, and the frames' rarities.
/// </summary>
sealed class ArenaNames : IContentCheck
{
    const string Table = "backend/arena/names.tsv";

    public IEnumerable<string> Problems()
    {
        var library = Avatars.Library();
        var written = File.ReadLines(Path.Combine(Content.Folder, Table)).Where(line => !line.StartsWith('#')).ToHashSet();
        return
        [
            .. from line in Lines("first", library.firstNameIDs.Select(key => $"{key}"))
                   .Concat(Lines("unit", library.unitNameIDs.Select(key => $"{key}")))
                   .Concat(Lines("rarity", Enum.GetNames<PvpDisplayRarity>()))
               where !written.Remove(line)
               select $"{Table} needs the line '{line}'",
            .. written.Select(line => $"{Table} has the line '{line}', which the game never gives out"),
        ];

        static IEnumerable<string> Lines(string list, IEnumerable<string> names) => names.Select(name => $"{list}\t{name}");
    }
}
