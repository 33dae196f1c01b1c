using System.CommandLine;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// Every problem is one line that names its file, and the search goes on past each. The files are read one by one first; the
/// references between them are followed once the game has started on them.
/// </summary>
static class CheckCommand
{
    public static Command Create()
    {
        var reporting = false;
        return new Command("check", "Checks all content and its cross-references.").Runs(
            _ =>
            {
                var problems = new List<string>(ContentFiles.Problems());
                void Found(string problem)
                {
                    if (!problems.Contains(problem))
                        problems.Add(problem);
                }

                // What the game meets as it starts is a problem of the content too, and is listed with the rest.
                void Met(LogEntry entry)
                {
                    if (entry.Level == LogLevel.Error)
                        Found(entry.Message);
                }

                Log.Written += Met;
                using (var game = new GameSession(new SessionOptions()))
                {
                    if (Try(game.WaitForMainScene, Found) && MasterManager.Initialized)
                    {
                        foreach (var check in Commands.Every<IContentCheck>())
                            Try(() => check.Problems().ToList().ForEach(Found), Found);
                    }
                    else if (problems is [])
                        Found("the game does not start on this content");
                    else
                        Console.Error.WriteLine("The references between the files are followed once the game starts on them.");
                }

                Log.Written -= Met;
                reporting = true;
                problems.ForEach(problem => Log.Error(problem));
                Commands.Print("problems", problems.Count);
            },
            isExpected: _ => !reporting);
    }

    /// <summary>A file that cannot be read is one more problem, not the end of the search.</summary>
    static bool Try(Action step, Action<string> found)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception problem) when (problem.GetBaseException() is ContentException or DevFailure)
        {
            found(problem.GetBaseException().Message);
            return false;
        }
    }
}
