/*
 * Measures what a headless battle costs per frame, in time and in allocated memory, at three
 * sizes. Each size gets its own game session and a MixedBattle, which is warmed up and then timed
 * in stretches. The sizes run one after another from the same seed, and their results are set
 * against each other.
 */
using System.CommandLine;
using System.Diagnostics;
using Vexmar.Game;

namespace Vexmar.Dev;

static class BattleBench
{
    /// <summary>Long enough for the armies to mingle, the pools to fill and the code to be compiled for speed.</summary>
    const int WarmUpFrames = 6000;

    /// <summary>
    /// An odd number of stretches has a true middle one, here the fifth of nine.
    /// </summary>
    const int Stretches = 9, FramesPerStretch = 600;

    public static Command Create() =>
        new Command("battle", "Runs headless battles of all species, kept at strength.") { Commands.Seed }.Runs(given =>
        {
            var seed = given.GetValue(Commands.Seed);
            var (large, usual, small) = (Measure(300, seed), Measure(100, seed), Measure(50, seed));
            // Above 1, the battle runs faster than it would be played.
            Commands.Print("realtime_factor_100", App.FrameSeconds / usual.SecondsPerFrame);
            // 1 means that cost grows in step with the bodies. With 6 ms for 300 and 0.5 ms for
            // 50, it is 0.02 / 0.01 = 2.
            Commands.Print("cost_per_body_300_over_50", large.SecondsPerFrame / 300 / (small.SecondsPerFrame / 50));
            Commands.Print("bytes_per_frame", usual.BytesPerFrame);
        });

    /// <summary>The time is that of the median stretch, which a busy moment of the machine does not move.</summary>
    static (double SecondsPerFrame, double BytesPerFrame) Measure(int bodies, int seed)
    {
        using var game = new GameSession(new SessionOptions { Seed = seed });
        game.WaitFor("the managers", () => MasterManager.Initialized);
        // The battle reads the species from the managers as it is built, so it has to come after
        // the wait.
        var battle = new MixedBattle(bodies);
        Run(WarmUpFrames);

        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        // Sorting runs all the stretches here, before the second reading of the bytes, which
        // therefore covers every one of them.
        var seconds = Enumerable.Range(0, Stretches).Select(_ => Run(FramesPerStretch)).Order().ElementAt(Stretches / 2);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return MasterManager.BattleManager.BattleInProgress
            ? (seconds / FramesPerStretch, (double)bytes / (Stretches * FramesPerStretch))
            : throw new DevFailure("the battle ended while it was being measured");

        double Run(int frames)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
            {
                game.Host.Step();
                battle.Reinforce();
            }

            return Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }
}
