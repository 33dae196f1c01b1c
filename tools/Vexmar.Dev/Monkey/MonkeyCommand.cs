/*
 * Lets a random player loose on a game session for a number of game minutes, then prints what it
 * reached and what went wrong. Run stacks a RandomPlayer on a Paw, both seeded or set up from the
 * options, and listens to the log while they play. Each error line is either tallied as an
 * expected refusal or counted as an error, and the figures are printed once play is over.
 */
using System.CommandLine;
using Vexmar.Game;

namespace Vexmar.Dev;

static class MonkeyCommand
{
    /// <summary>
    /// Error lines that are the game's right answer, each kind counted under its own figure: there is no mail server here, and a
    /// jump of the clock or a lagging backend may outlast the start's patience, which then goes on and signs in later.
    /// </summary>
    static readonly (string Figure, string[] Texts)[] expected =
    [
        ("refusals_without_mail", ["Failed to send mail", "not set up to send mail", "Unable to send recovery email"]),
        ("starts_past_patience", ["Timed-out waiting for playFabInitOp"]),
    ];

    static readonly Option<double> minutes = new("--minutes") { HelpName = "M", Description = "Game minutes to play.", Required = true };
    static readonly Option<bool> traces = new("--trace") { Description = "Print every event, not only those before a failure." };

    public static Command Create() =>
        new Command("monkey", "Plays at random, and checks now and then that a battle can still be reached.")
        {
            minutes, Commands.Seed, Commands.Level, traces,
        }.Runs(Run, isExpected: IsRefusal);

    /// <summary>
    /// Gives the figure to count an entry under, or null if it is unexpected: with no match,
    /// FirstOrDefault yields an empty tuple whose Figure is null. An entry with an exception is
    /// unexpected whatever its text says.
    /// </summary>
    static string? Refusal(LogEntry entry) =>
        entry.Exception is null ? expected.FirstOrDefault(kind => kind.Texts.Any(entry.Message.Contains)).Figure : null;

    static bool IsRefusal(LogEntry entry) => Refusal(entry) is not null;

    static void Run(ParseResult given)
    {
        var (seed, level) = (given.GetValue(Commands.Seed), given.GetValue(Commands.Level));
        using var game = new GameSession(new SessionOptions { Seed = seed, Level = level });
        var paw = new Paw(game) { Traces = given.GetValue(traces) };
        var monkey = new RandomPlayer(paw, new Random(seed));
        // Each figure starts at zero, so the handler finds its key and kinds that never occurred
        // are still printed.
        var (errors, refusals, explained) = (0, expected.ToDictionary(kind => kind.Figure, _ => 0), new HashSet<string>());
        var replay = $"replay: ./dev monkey --seed {seed}{(level is null ? "" : $" --level {level}")}";
        // Attached after the session is made, so errors logged during its construction are not in
        // these counts.
        Log.Written += entry =>
        {
            if (entry.Level != LogLevel.Error)
                return;

            if (Refusal(entry) is { } kind)
            {
                refusals[kind]++;
                return;
            }

            errors++;
            // Repeats of a message are counted but explained only once. The minutes are rounded up
            // so that a replay runs past the failure: 3.2 becomes 4.
            if (explained.Add(entry.Message))
                Console.Error.WriteLine($"{string.Join('\n', paw.LastEvents)}\n{replay} --minutes {Math.Ceiling(paw.Minutes)}\n");
        };

        Log.Guard(() => monkey.Play(given.GetValue(minutes)));
        Commands.Print("events", paw.Events);
        Commands.Print("screens_seen", monkey.ScreensSeen.Count);
        Commands.Print("ways_out_found", monkey.WaysOutFound);
        Commands.Print("battles", monkey.Battles);
        Commands.Print("arena_battles", monkey.ArenaBattles);
        if (monkey.ShortestArenaBattle is { } shortest)
            Commands.Print("shortest_arena_battle_s", shortest);
        Commands.Print("highest_level", monkey.HighestLevel);
        Commands.Print("expected_refusals", refusals.Values.Sum());
        foreach (var (kind, count) in refusals)
            Commands.Print(kind, count);
        // Dead ends are taken to be among the logged errors, so they are subtracted here to keep
        // them from being reported under both figures.
        Commands.Print("errors", errors - monkey.DeadEnds);
        Commands.Print("dead_ends", monkey.DeadEnds);
    }
}
