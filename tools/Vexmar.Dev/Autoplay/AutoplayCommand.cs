/*
 * Runs the autoplayer through a new game from the command line and turns the outcome into a pass
 * or a failure. Run opens a session, lets the autoplayer play to the goal and then perhaps the
 * arena, and judges the run by what the diary has noted. The diary is printed whether or not the
 * play fails.
 */
using System.CommandLine;

namespace Vexmar.Dev;

static class AutoplayCommand
{
    static readonly Option<int> levels = new("--levels") { HelpName = "N", Description = "How many levels to win.", Required = true };
    static readonly Option<bool> isMiser = new("--miser") { Description = "Never buy or merge after the tutorial; passes if stopped." };
    static readonly Option<bool> isVerbose = new("--verbose") { Description = "Print a line for every battle." };

    static readonly Option<int> arena =
        new("--arena") { HelpName = "N", Description = "Then fight N arena battles against the weakest opponent offered." };

    static readonly Option<bool> keepsArmies =
        new("--keep-armies") { Description = "Keep each stage's army as the yardstick that make-levels measures enemies against." };

    public static Command Create() =>
        new Command("autoplay", "A sensible player starts a new game and plays the campaign, by the mouse alone.")
        {
            levels, Commands.Seed, Commands.Level, isMiser, isVerbose, keepsArmies, arena,
        }.Runs(Run);

    static void Run(ParseResult given)
    {
        var diary = new Diary(given.GetValue(isVerbose));
        var (goal, miser) = (given.GetValue(levels), given.GetValue(isMiser));
        using var game = new GameSession(new SessionOptions { Seed = given.GetValue(Commands.Seed), Level = given.GetValue(Commands.Level) });
        try
        {
            var autoplayer = new Autoplayer(new Player(game), diary, miser);
            autoplayer.Play(goal);
            // Left out, the option gives 0 and the arena is skipped.
            if (given.GetValue(arena) is > 0 and var battles)
                autoplayer.FightInArena(battles);
        }
        catch (DevFailure)
        {
            // The session is disposed only when Run ends, so the game is still there to be
            // described.
            Console.Error.WriteLine(Sight.Describe());
            throw;
        }
        finally
        {
            diary.Print();
        }

        // The comparison binds first. With a goal of 20 and 12 levels won, an ordinary player
        // fails at level 13 and a miser passes; at 20 it is the other way round.
        if (diary.LevelsWon < goal != miser)
            throw new DevFailure(miser ? "the miser was never stopped" : $"the player gave up at level {diary.LevelsWon + 1}");
        // Reached only by a run that passed, so a failed one leaves the yardsticks alone.
        if (given.GetValue(keepsArmies))
            Yardsticks.Save(diary.Battles);
    }
}
