namespace VNUtils;

public static class CSV
{
    /// <summary>The rows below the header of a table under data/; null, with an error logged, when it has none.</summary>
    public static List<string[]>? PopulateFromCSV(string _csv, bool isTabs = true)
    {
        var lines = Content.ReadText(_csv).Split('\n').Skip(1).Where(line => line != "").ToList();
        if (lines.Count > 0)
            return lines.ConvertAll(line => line.TrimEnd('\r').Split(isTabs ? '\t' : ','));

        Log.Error($"There was no data in this CSV: {_csv}");
        return null;
    }
}
