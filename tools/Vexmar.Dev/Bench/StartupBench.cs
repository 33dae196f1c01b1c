using System.CommandLine;
using Vexmar.Game;

namespace Vexmar.Dev;

static class StartupBench
{
    const int Runs = 3;

    /// <summary>The sounds and the first scenes' work go on after the title is up; a player is still looking at it by then.</summary>
    static readonly TimeSpan settling = TimeSpan.FromSeconds(20);

    /// <summary>The window that opens on this monitor is 540 by 960.</summary>
    static readonly Int2 monitor = new(1920, 1067);

    public static Command Create() =>
        new Command("startup", $"Starts the game as ./play does, with a sound device, on an empty data folder {Runs} times, and prints the medians.")
            .Runs(_ =>
            {
                var runs = Enumerable.Range(0, Runs).Select(_ => Measure()).ToList();
                Commands.Print("first_frame_s", Median(runs.Select(run => run.FirstFrame)));
                Commands.Print("title_s", Median(runs.Select(run => run.Title)));
                Commands.Print("peak_mb", Median(runs.Select(run => run.PeakAtTitle)));
                Commands.Print($"peak_mb_{settling.TotalSeconds}_s_later", Median(runs.Select(run => run.PeakLater)));
            });

    static (double FirstFrame, double Title, double PeakAtTitle, double PeakLater) Measure()
    {
        var folder = Directory.CreateTempSubdirectory("vexmar-");
        try
        {
            using var display = VirtualDisplay.IsNeeded ? new VirtualDisplay(monitor) : null;
            var screen = display?.Name ?? Environment.GetEnvironmentVariable("DISPLAY");
            using var game = new GameProcess(folder.FullName, screen, program: GameProcess.PlayedProgram, environment: SilentSpeakers(folder));
            var (firstFrame, title) = (game.WaitForScene(LoadingScene.Name), game.WaitForScene(MainScene.Name));
            var peakAtTitle = game.PeakMegabytes;
            Thread.Sleep(settling);
            var peakLater = game.PeakMegabytes;
            if (game.HasLogged(NoSoundDevice))
                throw new DevFailure("the game opened no sound device, so its memory is not a player's");
            foreach (var line in game.UnexpectedErrors)
                Log.Error(line);
            return (firstFrame, title, peakAtTitle, peakLater);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    const string NoSoundDevice = "There is no sound device.";

    /// <summary>A sound device that takes the samples and plays them nowhere, so that the game mixes as it does for a player.</summary>
    static Dictionary<string, string> SilentSpeakers(DirectoryInfo folder)
    {
        var settings = Path.Combine(folder.FullName, "asound.conf");
        File.WriteAllText(settings, "pcm.!default { type null }\n");
        return new() { ["ALSA_CONFIG_PATH"] = settings };
    }

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(Runs / 2);
}
