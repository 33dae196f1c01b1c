namespace Vexmar.Server;

/// <summary>A tab-separated table in the operator's arena folder, read again when its file changes; '#' starts a comment line.</summary>
sealed class ArenaTable<T>
{
    readonly Reloaded<DateTime?, T> table;

    /// <param name="missing">The table while there is no file.</param>
    public ArenaTable(string folder, string name, Func<IEnumerable<string[]>, T> read, T missing)
    {
        var path = Path.Combine(folder, "arena", name);
        table = new(
            () => File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null,
            written => written is null
                ? missing
                : read(File.ReadLines(path).Where(line => line.Length > 0 && !line.StartsWith('#')).Select(line => line.Split('\t'))));
    }

    public T Rows => table.Value;
}
