using System.CommandLine;
using Vexmar.Game;

namespace Vexmar.Dev;

static class StartupBench
{
    const int Runs = 3;

    /// <summary>The window that opens on this monitor is 540 by 960.</summary>
    static readonly Int2 monitor = new(1920, 1067);

    public static Command Create() =>
        new Command("startup", $"Starts the game as ./play does, on an empty data folder {Runs} times, and prints the medians.").Runs(_ =>
        {
            var runs = Enumerable.Range(0, Runs).Select(_ => Measure()).ToList();
            Commands.Print("first_frame_s", Median(runs.Select(run => run.FirstFrame)));
            Commands.Print("title_s", Median(runs.Select(run => run.Title)));
            Commands.Print("peak_mb", Median(runs.Select(run => run.PeakMegabytes)));
        });

    static (double FirstFrame, double Title, double PeakMegabytes) Measure()
    {
        var folder = Directory.CreateTempSubdirectory("vexmar-");
        try
        {
            using var display = VirtualDisplay.IsNeeded ? new VirtualDisplay(monitor) : null;
            var screen = display?.Name ?? Environment.GetEnvironmentVariable("DISPLAY");
            using var game = new GameProcess(folder.FullName, screen, program: GameProcess.PlayedProgram);
            var (firstFrame, title) = (game.WaitForScene(LoadingScene.Name), game.WaitForScene(MainScene.Name));
            foreach (var line in game.UnexpectedErrors)
                Log.Error(line);
            return (firstFrame, title, game.Process.PeakWorkingSet64 >> 20);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(Runs / 2);
}
