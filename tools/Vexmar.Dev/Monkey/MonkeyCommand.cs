using System.CommandLine;
using Vexmar.Game;

namespace Vexmar.Dev;

static class MonkeyCommand
{
    static readonly string[] expected =
    [
        "Failed to send mail", "not set up to send mail", "Unable to send recovery email",
        "Timed-out waiting for playFabInitOp",
    ];

    // A login whose session ran out halfway, as after a jump of the clock, says so in its last line too, and the start that it
    // failed goes on without the backend's managers.
    static readonly string[] expectedOffline =
    [
        "Unable to ", "Failed to refresh the opponent", "Failed to anonymously login",
        "Not running initialisation for managers that require PlayFab",
    ];

    static readonly Option<double> minutes = new("--minutes") { HelpName = "M", Description = "Game minutes to play.", Required = true };
    static readonly Option<bool> traces = new("--trace") { Description = "Print every event, not only those before a failure." };

    public static Command Create() =>
        new Command("monkey", "Plays at random, and checks now and then that a battle can still be reached.")
        {
            minutes, Commands.Seed, Commands.Level, traces,
        }.Runs(Run, isExpected: IsRefusal);

    /// <summary>
    /// Error lines that are the game's right answer: there is no mail server here, a jump of the clock may outlast the start's
    /// patience, and the server counts one battle of a pair a rally, so a rematch from a list adds no history.
    /// </summary>
    static bool IsRefusal(LogEntry entry) =>
        entry.Exception is null
        && (expected.Any(entry.Message.Contains) || !PlayFabManager.IsConnected && expectedOffline.Any(entry.Message.Contains));

    static void Run(ParseResult given)
    {
        var (seed, level) = (given.GetValue(Commands.Seed), given.GetValue(Commands.Level));
        using var game = new GameSession(new SessionOptions { Seed = seed, Level = level });
        var paw = new Paw(game) { Traces = given.GetValue(traces) };
        var monkey = new RandomPlayer(paw, new Random(seed));
        var (errors, refusals, explained) = (0, 0, new HashSet<string>());
        var replay = $"replay: ./dev monkey --seed {seed}{(level is null ? "" : $" --level {level}")}";
        Log.Written += entry =>
        {
            if (entry.Level != LogLevel.Error)
                return;

            if (IsRefusal(entry))
            {
                refusals++;
                return;
            }

            errors++;
            if (explained.Add(entry.Message))
                Console.Error.WriteLine($"{string.Join('\n', paw.LastEvents)}\n{replay} --minutes {Math.Ceiling(paw.Minutes)}\n");
        };

        Log.Guard(() => monkey.Play(given.GetValue(minutes)));
        Commands.Print("events", paw.Events);
        Commands.Print("screens_seen", monkey.ScreensSeen.Count);
        Commands.Print("ways_out_found", monkey.WaysOutFound);
        Commands.Print("expected_refusals", refusals);
        Commands.Print("errors", errors - monkey.DeadEnds);
        Commands.Print("dead_ends", monkey.DeadEnds);
    }
}
