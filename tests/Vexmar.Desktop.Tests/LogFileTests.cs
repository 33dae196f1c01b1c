/*
 * Floods a small log and checks that its newest line survives while the files stay bounded.
 */
namespace Vexmar.Desktop.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void The_log_keeps_its_newest_lines_within_its_cap()
    {
        using var folder = new TemporaryFolder();
        using (new LogFile(folder.Path, maxBytes: 1000))
        {
            for (var line = 0; line < 500; line++)
                Log.Info($"line {line}");
        }

        Assert.EndsWith("line 499", File.ReadLines(folder[LogFile.FileName]).Last());
        // The messages alone exceed 3,800 bytes, so this total proves old lines were dropped.
        Assert.InRange(Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length), 1000, 2200);
    }
}
