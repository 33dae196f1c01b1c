using System.CommandLine;
using System.Diagnostics;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// Each victim is the whole game in a process of its own. It prints the coins it has loaded, then earns one, saves, and prints
/// them again, over and over until it is killed.
/// </summary>
static class KillCommand
{
    const int Level = 12, LongestLifeMs = 60, SavesPerBackup = 4;

    static readonly Option<int> times = new("--times") { HelpName = "N", Description = "How often.", DefaultValueFactory = _ => 200 };
    static readonly Option<string> victim = new("--victim") { Hidden = true };

    public static Command Create() =>
        new Command("kills", "Kills the game while it saves. It must come back with the save it had finished, or the one it was writing.")
        {
            times, Commands.Seed, victim,
        }.Runs(given =>
        {
            if (given.GetValue(victim) is { } folder)
                SaveForEver(folder);
            else
                Run(given.GetValue(times), new Random(given.GetValue(Commands.Seed)));
        });

    static void Run(int kills, Random dice)
    {
        var folder = Directory.CreateTempSubdirectory("vexmar-kills-");
        var (confirmed, lost, cutShort) = (Prepare(folder.FullName), 0, 0);

        // One more is started, to see what the last has left.
        for (var kill = 0; kill <= kills; kill++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(KillCommand).Assembly.Location, "kills", victim.Name, folder.FullName])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            };
            using var game = Process.Start(start)!;
            var (loaded, saved) = (Report(game), Report(game));
            if (saved is null)
                throw new DevFailure($"after {kill} kills the game does not start on {folder.FullName}");
            if (loaded - confirmed is not (0 or 1))
            {
                lost++;
                Log.Error($"After {kill} kills the game has {loaded} coins, though it had saved {confirmed}.");
            }

            Thread.Sleep(dice.Next(LongestLifeMs));
            game.Kill();
            game.WaitForExit();
            for (; saved is not null; saved = Report(game))
                confirmed = saved.Value;
            cutShort += kill < kills && folder.EnumerateFiles("*.new").Any() ? 1 : 0;
        }

        folder.Delete(recursive: true);
        Commands.Print("kills", kills);
        Commands.Print("kills_inside_a_write", cutShort);
        Commands.Print("saves_lost", lost);
    }

    static int? Report(Process game) => game.StandardOutput.ReadLine() is { } line ? int.Parse(line) : null;

    static int Prepare(string folder)
    {
        using var game = new GameSession(new SessionOptions { DataFolder = folder, Level = Level });
        game.WaitFor("the managers", () => MasterManager.Initialized);
        return MasterManager.SaveManager.GetInt(SavedInts.Coins);
    }

    static void SaveForEver(string folder)
    {
        using var game = new GameSession(new SessionOptions { DataFolder = folder });

        // A question about the save would keep the game in its loading scene.
        game.WaitFor("the managers", () => MasterManager.Initialized);

        // Its input ends only if the killer itself has been killed.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        for (var coins = MasterManager.SaveManager.GetInt(SavedInts.Coins); !orphaned.IsCompleted; coins++)
        {
            Console.WriteLine(coins);
            MasterManager.SaveManager.SetInt(SavedInts.Coins, coins + 1);
            DataBackupUtility.RequiresBackup = coins % SavesPerBackup == 0;
            App.SetFocus(false);
            App.SetFocus(true);
            game.Host.Step();
        }
    }
}
