namespace Vexmar.Server;

/// <summary>
/// A tab-separated table in the operator's arena folder, read again when its file changes; '#' starts a comment line. Replaced
/// whole, so that requests at once see one table or the other.
/// </summary>
sealed class ArenaTable<T>(string folder, string name, Func<IEnumerable<string[]>, T> read, T missing)
{
    (DateTime Written, T Rows) known = (default, missing);

    public T Rows
    {
        get
        {
            var file = new FileInfo(Path.Combine(folder, "arena", name));
            if (!file.Exists)
                return missing;

            var table = known;
            if (table.Written != file.LastWriteTimeUtc)
            {
                var lines = File.ReadLines(file.FullName).Where(line => line.Length > 0 && !line.StartsWith('#')).Select(line => line.Split('\t'));
                known = table = (file.LastWriteTimeUtc, read(lines));
            }

            return table.Rows;
        }
    }
}
