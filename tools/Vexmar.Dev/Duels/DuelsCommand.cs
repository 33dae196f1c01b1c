/*
 * Defines the duels command, which fights battles in one game session and prints the results.
 * Tournament is created first because its constructor waits for the managers that supply the
 * species. Duels feed a DuelTable, while mixed battles count only towards the closing totals.
 */
using System.CommandLine;
using Vexmar.Game;

namespace Vexmar.Dev;

static class DuelsCommand
{
    const int MixedBattles = 200;

    /// <summary>It shares no factor with a species' number of opponents, so a sample meets every species on both sides.</summary>
    const int SampleStep = 17;

    static readonly Option<bool> sample = new("--sample") { Description = "Fights a few of the battles, without judging the balance." };

    public static Command Create() =>
        new Command("duels", "Pits every species against every other, then mixed armies.") { Commands.Seed, sample }.Runs(given =>
        {
            using var game = new GameSession(new SessionOptions { Seed = given.GetValue(Commands.Seed) });
            var (tournament, step) = (new Tournament(game), given.GetValue(sample) ? SampleStep : 1);
            var species = MasterManager.AnimalsContainer.AllAnimals;
            // Pairs are ordered, so two species meet twice with sides swapped: 10 species make 90
            // duels.
            var pairs = from players in species from enemys in species where players != enemys select (players, enemys);

            // Fights the first pair of each chunk. A step of 1 takes them all, and 17 takes 6 of
            // 90.
            var table = new DuelTable([.. pairs.Chunk(step).Select(some => tournament.Fight(some[0].players, some[0].enemys))]);
            for (var i = 0; i < MixedBattles; i += step)
                tournament.FightMixed();

            // With so few duels, a share of 0 or 1 could be mere chance.
            if (!given.GetValue(sample))
            {
                table.Print();
                foreach (var imbalance in table.Imbalances())
                    Log.Error(imbalance);
            }

            Commands.Print("battles", tournament.Battles);
            Commands.Print("stalled_battles", tournament.Stalled);
            Commands.Print("longest_battle_s", tournament.LongestSeconds);
        });
}
