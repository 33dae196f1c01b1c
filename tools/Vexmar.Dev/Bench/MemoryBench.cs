using System.CommandLine;
using System.Diagnostics;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// A sensible player fights battle after battle in one process, quitting and launching the game again after every few. Memory is
/// read on the title after each launch, once everything that can be collected has been. The campaign's memory grows with the army
/// and its pools, so the last runs start again and again from the same save, with the same army: there a leak shows as a slope.
/// </summary>
static class MemoryBench
{
    const int Restarts = 10, HeldRestarts = 5, BattlesARun = 10;

    /// <summary>Megabytes of managed memory a run that the held runs may gain and still count as flat.</summary>
    const double FlatMegabytes = 0.1;

    /// <summary>Frames on the title before a reading, so that what its arrival started has settled.</summary>
    const int SettleFrames = 120;

    public static Command Create() =>
        new Command(
            "memory",
            $"Plays {Restarts} runs of {BattlesARun} levels or more in one process, then {HeldRestarts} from one save, "
            + "and reads the memory.")
        {
            Commands.Seed,
        }.Runs(Run);

    static void Run(ParseResult given)
    {
        var diary = new Diary(isVerbose: false);
        using var game = new GameSession(new SessionOptions { Seed = given.GetValue(Commands.Seed) });
        var autoplayer = new Autoplayer(new Player(game), diary, isMiser: false);
        game.WaitForMainScene();
        List<(double Managed, double WorkingSet, int Objects)> readings = [Read(game)];
        for (var run = 1; run <= Restarts; run++)
        {
            // A run wins that many levels, so it fights at least as many battles.
            var goal = diary.LevelsWon + BattlesARun;
            if (run == 1)
                autoplayer.Play(goal);
            else
                autoplayer.ComeBack(goal);
            if (diary.LevelsWon < goal)
                throw new DevFailure($"the player gave up at level {diary.LevelsWon + 1}");
            game.Restart();
            readings.Add(Read(game));
        }

        // Each held run starts from the save that the campaign ended with, so the army and the pools are the same every time.
        var held = ExtendedPrefs.GetSerialisedPrefs();
        List<double> heldManaged = [];
        for (var run = 1; run <= HeldRestarts; run++)
        {
            autoplayer.ComeBack(diary.LevelsWon + BattlesARun);
            game.Restart(() => ExtendedPrefs.DeserialisePrefs(held));
            heldManaged.Add(Read(game).Managed);
        }

        Commands.Print("battles", diary.Battles.Count);
        Commands.Print("restarts", Restarts);
        foreach (var (name, at) in new[] { ("start", 0), ("middle", readings.Count / 2), ("end", readings.Count - 1) })
        {
            Commands.Print($"managed_mb_{name}", readings[at].Managed);
            Commands.Print($"working_set_mb_{name}", readings[at].WorkingSet);
            Commands.Print($"scene_objects_{name}", readings[at].Objects);
        }

        // The first reading comes before any battle has filled the pools and caches, so the slope starts from the second.
        Commands.Print("managed_mb_per_run", Slope([.. readings.Skip(1).Select(reading => reading.Managed)]));
        Commands.Print("working_set_mb_per_run", Slope([.. readings.Skip(1).Select(reading => reading.WorkingSet)]));
        var heldSlope = Slope([.. heldManaged]);
        Commands.Print("held_restarts", HeldRestarts);
        Commands.Print("held_managed_mb_per_run", heldSlope);
        Console.WriteLine($"memory: {(heldSlope <= FlatMegabytes ? "flat" : "climbing")}");
        if (heldSlope > FlatMegabytes)
            throw new DevFailure($"the same army's memory climbs by {heldSlope:0.00} MB a run");
    }

    /// <summary>With the number of objects in the scene, which grows with the army and the pools, as the campaign goes on.</summary>
    static (double Managed, double WorkingSet, int Objects) Read(GameSession game)
    {
        game.WaitForMainScene();
        game.Host.Step(SettleFrames);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        var objects = Scene.Roots.Sum(root => root.SelfAndDescendants().Count());
        return (managed / 1048576.0, process.WorkingSet64 / 1048576.0, objects);
    }

    /// <summary>Least squares, in units a step.</summary>
    static double Slope(double[] values)
    {
        var meanX = (values.Length - 1) / 2.0;
        var meanY = values.Average();
        var spread = values.Index().Sum(point => (point.Index - meanX) * (point.Index - meanX));
        return spread == 0 ? 0 : values.Index().Sum(point => (point.Index - meanX) * (point.Item - meanY)) / spread;
    }
}
