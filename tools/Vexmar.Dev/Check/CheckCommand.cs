using System.CommandLine;

namespace Vexmar.Dev;

static class CheckCommand
{
    public static Command Create() =>
        new Command("check", "Checks all content and its cross-references.").Runs(_ =>
        {
            var problems = 0;
            Log.Written += entry => problems += entry.Level == LogLevel.Error ? 1 : 0;

            using (var game = new GameSession(new SessionOptions()))
            {
                Report(game.WaitForMainScene);
                foreach (var check in Commands.Every<IContentCheck>())
                    Report(() => check.Problems().ToList().ForEach(problem => Log.Error($"{check.GetType().Name}: {problem}")));
            }

            Commands.Print("problems", problems);
        });

    /// <summary>A file that cannot be read is one more problem, not the end of the search.</summary>
    static void Report(Action step)
    {
        try
        {
            step();
        }
        catch (Exception problem) when (problem.GetBaseException() is ContentException or DevFailure)
        {
            Log.Error(problem.GetBaseException().Message);
        }
    }
}
