/*
 * Times how long the game is held up while it generates a set of arena opponents. The current
 * formation is first set as the attacking army and measured, and the same two figures then go into
 * each repeat.
 */
using System.CommandLine;
using System.Diagnostics;
using Vexmar.Game;

namespace Vexmar.Dev;

static class BotBench
{
    const int Bots = 5, Repeats = 21;

    public static Command Create() =>
        new Command("bots", "Times the generation of five arena opponents, on every processor.") { Commands.Seed }.Runs(given =>
        {
            var options = new SessionOptions { Seed = given.GetValue(Commands.Seed), Level = 25, Processors = Environment.ProcessorCount };
            using var game = new GameSession(options);
            game.WaitFor("the managers", () => MasterManager.Initialized);
            MasterManager.ArmyManager.SetFormation(ArmyType.Attacking, MasterManager.ArmyManager.CurrentFormation);
            var (dps, health) = PvpManager.MeasureOwnArmy();

            var stalls = Enumerable.Range(0, Repeats).Select(_ => Stall()).ToList();
            // The first call also bears one-time costs such as compiling the code, so it is shown
            // apart from the median.
            Commands.Print("five_bots_first_ms", stalls[0]);
            Commands.Print("five_bots_median_ms", stalls.Order().ElementAt(Repeats / 2));

            double Stall()
            {
                var start = Stopwatch.GetTimestamp();
                // The opponents are generated and counted before the clock is read, so the time
                // covers the whole call.
                return MasterManager.PvpManager.CreateFakeOpponents(dps, health, Bots).Count == Bots
                    ? Stopwatch.GetElapsedTime(start).TotalMilliseconds
                    : throw new DevFailure("too few opponents were generated");
            }
        });
}
