/*
 * Builds the YAML for campaign stages and challenge ladders from the campaign plan and writes it
 * over the content files. The command's handler starts a game session first, because the work
 * reads the game's containers and fights in its arena. MakeAll then collects the text of each file
 * from Stage or Ladder before it writes. Both of these get a Muster from Casting, rank it towards
 * a wanted strength, and let Add append it as one level entry.
 */
using System.CommandLine;
using System.Text;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Writes the stages that are not made by hand, and the challenges.</summary>
sealed class MakeLevelsCommand
{
    const string Heading = "# Made by ./dev make-levels from levels/plan: change that rather than this.";
    const string Indent = "      ";

    /// <summary>Ranks come in steps; the enemy's health makes up the difference, within these bounds.</summary>
    const float LeastHealth = 0.7f, MostHealth = 1.4f;

    readonly CampaignPlan plan = CampaignPlan.Load();
    readonly Yardsticks yardsticks = Yardsticks.Load();
    readonly ProvingGround provingGround;
    readonly Casting casting;

    /// <summary>
    /// Field initialisers run before this body, so the plan is already loaded when Casting receives
    /// it.
    /// </summary>
    MakeLevelsCommand(GameSession game) => (provingGround, casting) = (new ProvingGround(game), new Casting(plan));

    public static Command Create() =>
        new Command("make-levels", "Makes the campaign's later stages and the challenges from data/content/levels/plan.").Runs(_ =>
        {
            // The plan is read here just for its seed, since the session must exist before the
            // maker, which loads the plan again for itself.
            using var game = new GameSession(new SessionOptions { Seed = CampaignPlan.Load().Seed });
            new MakeLevelsCommand(game).MakeAll();
        });

    /// <summary>
    /// Rounds to the nearest ten, with ties going to the even ten: 25 gives 20, 35 gives 40, and 5
    /// gives 0.
    /// </summary>
    static int Rounded(float coins) => (int)MathF.Round(coins / 10) * 10;

    static void Add(StringBuilder file, Muster muster, UnitLoccationContainer[] army, int coins, params (string Name, float Value)[] fields)
    {
        file.Append($"  # {muster.Name}.\n  - coins: {coins}\n");
        // A zero field is left out of the entry, so callers pass 0 to mean that it does not apply.
        // Coins are written even when zero.
        foreach (var (name, value) in fields.Where(field => field.Value != 0))
            file.Append($"    {name}: {value:0.##}\n");
        file.Append($"    army: |\n{Drawing.Of(army, muster.Grid, Indent)}");
    }

    void MakeAll()
    {
        // The game reads its stages as it goes, so none is replaced before all are made.
        List<(string Path, string Text)> files =
        [
            .. plan.Stages.Select((stage, place) =>
                ($"{LevelList.Shipped.CampaignFolder}/stage-{plan.FirstStage + place:00}.yaml", Stage(stage, plan.FirstStage + place))),
            .. plan.Challenges.Modes.Select(mode => (LevelList.Shipped.NewChallengeLevelContainerLocations[mode.Challenge], Ladder(mode))),
        ];
        // The spreads above have run to their end by now, so an exception in Stage or Ladder
        // leaves the old files as they were.
        files.ForEach(file => File.WriteAllText(Path.Combine(Content.Folder, file.Path), file.Text));
        Commands.Print("files", files.Count);
    }

    string Stage(CampaignPlan.Stage stage, int number)
    {
        // Levels count from zero and stages from one: with 10 beats, stage 5 starts at level 40
        // and its last beat, the boss's, is level 49.
        var first = (number - 1) * plan.Beats.Length;
        var file = new StringBuilder(
            $"{Heading}\nname: {stage.Name}\nfirstLevel: {first}\narea: {stage.Area}\npalette: {stage.Palette}\nlevels:\n");
        foreach (var (place, beat) in plan.Beats.Index())
        {
            var (level, hasBoss) = (first + place, place == plan.Beats.Length - 1);
            var muster = casting.Muster(level, stage.Grid, hasBoss ? stage.Boss : null);
            // The paper strength is scaled by what the trial fights found, so that a formation
            // which fights worse than its numbers gets higher ranks.
            var wanted = beat.Pressure * yardsticks.StrengthAt(level) * provingGround.EvenMatch(muster, yardsticks.Nearest(level));
            var army = muster.Ranked(wanted);
            // Squared because strength is taken to grow with the root of health: an army of 100
            // where 110 is wanted gets 1.21. A ratio of 1.3 would give 1.69, which is clamped to
            // 1.4 below.
            var health = MathF.Pow(wanted / Strength.Of(army, MasterManager.AnimalsContainer), 2);
            // Muster posts a boss ahead of its escort, so army[0] is the boss on the last beat.
            // Titles count from one and go round by stage: stage 7 with 3 titles takes title 2.
            var titles = MasterManager.AnimalsContainer.GetBossNames(army[0].unitID)!.Length;
            Add(file, muster, army, Rounded(beat.Coins * plan.Coins.Evaluate(level)),
                ("gems", beat.Gems),
                ("acorns", plan.Acorns),
                ("basicChests", beat.BasicChests),
                ("epicChests", beat.EpicChests),
                ("health", Math.Clamp(health, LeastHealth, MostHealth)),
                ("bossTitle", hasBoss ? number % titles + 1 : 0));
        }

        return file.ToString();
    }

    string Ladder(CampaignPlan.Mode mode)
    {
        const int RungsBetweenChests = 5;
        var (ladders, info) = (plan.Challenges, MasterManager.ChallengesContainer.GetChallengeInfo(mode.Challenge)!);
        var file = new StringBuilder($"{Heading}\nname: {info.challengeTitle}\nchallenge: {mode.Challenge}\nlevels:\n");
        for (var rung = 0; rung < ladders.Rungs; rung++)
        {
            // Runs from 0 on the first rung to 1 on the top one, so there must be at least two
            // rungs. With 21 rungs and a steepening of 2, rung 10 stands at 0.25.
            var height = MathF.Pow(rung / (ladders.Rungs - 1f), ladders.Steepening);
            var level = (int)float.Lerp(info.levelUnlockedAt, ladders.TopLevel, height);
            var muster = casting.Muster(level, yardsticks.Nearest(level).Formation.Grid, favoured: mode.Favours);
            // Rungs 0 to 4 are tier 1, 5 to 9 tier 2, and the tier multiplies gems and acorns.
            // Rungs 4, 9 and so on give a basic chest, except the top one, which gives an epic
            // chest instead.
            var (tier, isTop) = (rung / RungsBetweenChests + 1, rung == ladders.Rungs - 1);
            // Eases in evenly by rung, not along the steepened height, and reaches full strength
            // on the top rung.
            var pressure = float.Lerp(ladders.Pressure, 1, rung / (ladders.Rungs - 1f));
            // No trial fight or health factor corrects a rung: the ranks alone bring it near the
            // wanted strength.
            Add(file, muster, muster.Ranked(pressure * yardsticks.StrengthAt(level)), Rounded(ladders.Coins * plan.Coins.Evaluate(level)),
                ("gems", mode.Gems * tier),
                ("acorns", mode.Acorns * tier),
                ("basicChests", !isTop && (rung + 1) % RungsBetweenChests == 0 ? 1 : 0),
                ("epicChests", isTop ? 1 : 0),
                ("obstacles", (rung + (int)mode.Challenge - 1) % ChallengeRecipe.Obstacles.Length),
                ("floor", (tier - 1) % ChallengeRecipe.Of(mode.Challenge).Surfaces.Length),
                ("distance", ladders.Distance));
        }

        return file.ToString();
    }
}
