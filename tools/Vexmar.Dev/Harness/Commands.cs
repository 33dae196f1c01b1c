using System.CommandLine;
using Vexmar.Desktop;

namespace Vexmar.Dev;

/// <summary>What all commands share: their common options, how they print figures, and what counts as failing.</summary>
static class Commands
{
    public static Option<int> Seed { get; } = new("--seed") { Description = "Seeds the game's randomness.", DefaultValueFactory = _ => 1 };

    public static Option<int?> Level { get; } =
        new("--level") { HelpName = "N", Description = "Start from a plausible save at this level index." };

    public static Option<Int2> Size { get; } = new("--size")
    {
        HelpName = "WxH",
        Description = "The window's size in pixels.",
        DefaultValueFactory = _ => SessionOptions.DefaultSize,
        CustomParser = given =>
        {
            if (given.Tokens[0].Value.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
                && Math.Min(width, height) > 0)
                return new Int2(width, height);

            given.AddError("A size is written like 1920x1080.");
            return default;
        },
    };

    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>Gives a command its work. It fails when the work throws, and on any error line that is not expected.</summary>
    public static Command Runs(this Command command, Action<ParseResult> work, Func<LogEntry, bool>? isExpected = null)
    {
        command.SetAction(given =>
        {
            var errors = 0;
            Log.Written += entry =>
            {
                if (entry.Level != LogLevel.Error || isExpected?.Invoke(entry) is true)
                    return;

                errors++;
                Console.Error.WriteLine(entry);
            };

            try
            {
                work(given);
            }
            catch (Exception failure) when (failure.GetBaseException() is DevFailure or ContentException or CannotStartException)
            {
                Log.Error(failure.GetBaseException().Message);
            }

            return errors == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>One of each of this tool's classes that implement <typeparamref name="T"/>, so that adding one is adding a file.</summary>
    public static IEnumerable<T> Every<T>() =>
        typeof(Commands).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
