namespace Vexmar.Game;

/// <summary>
/// Problem reports written while no mail is set up. Each waits in the data folder as a file of its own, the subject on the first line,
/// and leaves it only once a mail server has taken it.
/// </summary>
public static class KeptReports
{
    const string Extension = ".txt";

    static readonly Lock gate = new();

    /// <summary>Where a player finds the reports that are still to go.</summary>
    public static string Folder => Path.Combine(App.Host.DataFolder, "reports", "unsent");

    /// <summary>
    /// Written whole before it takes its name, so that a crash leaves the report either complete or never kept. Returns where it is,
    /// or null when the folder cannot be written.
    /// </summary>
    public static string? Keep(string subject, string body)
    {
        var folder = Folder;
        try
        {
            Directory.CreateDirectory(folder);
            var kept = Enumerable.Range(1, int.MaxValue)
                .Select(number => Path.Combine(folder, $"report-{App.UtcNow:yyyyMMdd-HHmmss}-{number}{Extension}"))
                .First(name => !Path.Exists(name));
            var draft = $"{kept}.part";
            using (var file = File.Create(draft))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes($"{subject}\n{body}"));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, kept);
            return kept;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The problem report could not be kept in {folder}: {problem.Message}");
            return null;
        }
    }

    /// <summary>Sends the waiting reports, oldest first, in the background. One that the server refuses waits for the next try.</summary>
    public static void SendWith(IMailSender mail)
    {
        var folder = Folder;
        if (!Directory.Exists(folder))
            return;

        App.Host.RunInBackground(() =>
        {
            lock (gate)
            {
                foreach (var report in Directory.GetFiles(folder, $"*{Extension}").Order(StringComparer.Ordinal))
                {
                    if (!File.Exists(report))
                        continue;
                    try
                    {
                        var text = File.ReadAllText(report);
                        var lineEnd = text.IndexOf('\n');
                        mail.Send(text[..Math.Max(lineEnd, 0)], Global.Signed(text[(lineEnd + 1)..]));
                        File.Delete(report);
                    }
                    catch (Exception failure)
                    {
                        App.Post(() => Log.Warning($"The kept problem reports wait in {folder}: {failure.Message}"));
                        return;
                    }
                }
            }
        });
    }
}
