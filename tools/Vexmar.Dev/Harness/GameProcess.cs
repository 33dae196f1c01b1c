using System.Diagnostics;
using Vexmar.Desktop;

namespace Vexmar.Dev;

/// <summary>The built game as a player starts it: a process of its own, watched through its log.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    readonly string dataFolder;
    readonly Task<string> output, errorOutput;

    /// <param name="environment">Variables set for the game beside the display.</param>
    public GameProcess(
        string dataFolder, string? display, string[]? flags = null, string? program = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        this.dataFolder = dataFolder;
        var start = new ProcessStartInfo("dotnet", [program ?? BuiltProgram, "--data-dir", dataFolder, .. flags ?? []])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        Posix.StopIgnoring(Posix.Interrupt);
        StartedAt = DateTime.UtcNow;
        Process = Process.Start(start)!;
        (output, errorOutput) = (Process.StandardOutput.ReadToEndAsync(), Process.StandardError.ReadToEndAsync());
    }

    public static string BuiltProgram => typeof(GameWindow).Assembly.Location;

    /// <summary>The game that ./play starts, compiled ahead; ./dev names it.</summary>
    public static string PlayedProgram =>
        Environment.GetEnvironmentVariable("VEXMAR_GAME") is { } program && File.Exists(program)
            ? program
            : throw new DevFailure("the game that ./play starts is not at hand: run this through ./dev");

    public Process Process { get; }

    public DateTime StartedAt { get; }

    /// <summary>The most memory the process has held so far, in megabytes.</summary>
    public long PeakMegabytes
    {
        get
        {
            Process.Refresh();
            return Process.PeakWorkingSet64 >> 20;
        }
    }

    public bool HasLogged(string text) => LogLines.Any(line => line.Contains(text, StringComparison.Ordinal));

    public IEnumerable<string> UnexpectedErrors => LogLines.Where(line => line.Contains($" {LogLevel.Error}: "));

    string[] LogLines => Path.Combine(dataFolder, LogFile.FileName) is var log && File.Exists(log) ? File.ReadAllLines(log) : [];

    /// <summary>Waits for the first frame of a scene, and gives the seconds from the start of the process to it.</summary>
    public double WaitForScene(string name)
    {
        for (; DateTime.UtcNow - StartedAt < patience; Thread.Sleep(50))
        {
            if (LogLines.FirstOrDefault(line => line.EndsWith($"Showing the scene {name}")) is { } found)
                return (DateTimeOffset.Parse(found.Split(' ')[0]).UtcDateTime - StartedAt).TotalSeconds;
            if (Process.HasExited)
                throw new DevFailure($"the game ended before showing the scene {name}: {errorOutput.Result}");
        }

        throw new DevFailure($"the game never showed the scene {name}");
    }

    public (int Code, string Output, string Errors) WaitForExit() =>
        Process.WaitForExit(patience)
            ? (Process.ExitCode, output.Result, errorOutput.Result)
            : throw new DevFailure("the game did not end");

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
