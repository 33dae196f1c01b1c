/*
 * Collects the battles of one playthrough and prints the figures they add up to. Battles come in
 * through Add and AddArena, which keep them in the order of the calls and echo them when verbose,
 * while logged errors are counted on the side. Figures are worked out from the lists when asked
 * for, so LevelsWon and LosingStreak can also be read in mid-run.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The battles of a playthrough, and the figures that they add up to. Challenges count only towards lengths and stalls.</summary>
sealed class Diary
{
    /// <summary>
    /// Level indices 0 to 9 make stage 1, 10 to 19 make stage 2.
    /// </summary>
    public const int StageLength = 10;

    const double ShortestUsual = 10, LongestUsual = 40;

    readonly bool isVerbose;
    int errors;

    public Diary(bool isVerbose)
    {
        this.isVerbose = isVerbose;
        // Errors count from the diary's creation on, so those logged earlier are not in the total.
        Log.Written += entry => errors += entry.Level == LogLevel.Error ? 1 : 0;
    }

    public List<BattleNote> Battles { get; } = [];

    /// <summary>Arena battles, each in real seconds from its set-up to its result.</summary>
    public List<(double Seconds, bool Won)> ArenaBattles { get; } = [];

    public int LevelsWon => Campaign.Count(battle => battle.Won);

    /// <summary>
    /// Counts back from the latest campaign battle to the last win, so it is 0 right after a win or
    /// before any battle. A challenge in between neither ends nor lengthens it.
    /// </summary>
    public int LosingStreak => Campaign.Reverse().TakeWhile(battle => !battle.Won).Count();

    /// <summary>
    /// Filtered afresh at each use, so it includes battles added since.
    /// </summary>
    IEnumerable<BattleNote> Campaign => Battles.Where(battle => battle.IsCampaign);

    public void Add(BattleNote battle)
    {
        Battles.Add(battle);
        if (isVerbose)
            Console.WriteLine(battle);
    }

    public void AddArena(double seconds, bool won)
    {
        ArenaBattles.Add((seconds, won));
        if (isVerbose)
            Console.WriteLine($"arena: {(won ? "won" : "LOST")} in {seconds:0.0} s");
    }

    public void Print()
    {
        if (ArenaBattles is not [])
        {
            Commands.Print("arena_battles", ArenaBattles.Count);
            Commands.Print("arena_wins", ArenaBattles.Count(battle => battle.Won));
            Commands.Print("shortest_arena_battle_s", ArenaBattles.Min(battle => battle.Seconds));
        }

        var campaign = Campaign.ToList();
        // The averages and maxima below throw on an empty sequence. Without a campaign battle the
        // challenge and error figures are left out too.
        if (campaign is [])
            return;

        Console.WriteLine("stage  battles  won  streak  mean_s  longest_s  cards  breaks  units  top_rank   army  enemy");
        foreach (var stage in campaign.GroupBy(battle => battle.Level.levelIndex / StageLength + 1))
        {
            // Cards, breaks, units and top rank are as they stood in the stage's last battle; the
            // strengths are averages over all its battles.
            var last = stage.Last();
            Console.WriteLine(
                $"{stage.Key,5} {stage.Count(),8} {ShareWon(stage),4:0%} {LongestStreak(stage),7} "
                + $"{stage.Average(battle => battle.Seconds),7:0} {stage.Max(battle => battle.Seconds),10:0} "
                + $"{last.CardsBought,6} {last.Breaks,7} {last.Army.Length,6} "
                + $"{last.Army.Max(unit => unit.unitRank),9} {stage.Average(battle => battle.ArmyStrength),6:0} "
                + $"{stage.Average(battle => battle.EnemyStrength),6:0}");
        }

        Commands.Print("levels_won", LevelsWon);
        Commands.Print("battles", campaign.Count);
        Commands.Print("share_won", ShareWon(campaign));
        Commands.Print("levels_before_first_defeat", campaign.TakeWhile(battle => battle.Won).Count());
        Commands.Print("longest_losing_streak", LongestStreak(campaign));
        Commands.Print("share_of_10_to_40_s", campaign.Average(battle => battle.Seconds is >= ShortestUsual and <= LongestUsual ? 1 : 0));
        Commands.Print("longest_battle_s", Battles.Max(battle => battle.Seconds));
        Commands.Print("challenge_battles", Battles.Count - campaign.Count);
        Commands.Print("challenge_wins", Battles.Count(battle => battle is { IsCampaign: false, Won: true }));
        Commands.Print("species_owned", MasterManager.ArmyManager.GetAllAnimalIDsInArmy().Length);
        Commands.Print("tree_level", MasterManager.RewardsManager.CurrentTreeOfLifeLevel + 1);
        Commands.Print("stalled_battles", Battles.Count(battle => battle.Stalled));
        Commands.Print("errors", errors);
    }

    static double ShareWon(IEnumerable<BattleNote> battles) => battles.Average(battle => battle.Won ? 1 : 0);

    /// <summary>
    /// The most defeats at a single level, in a row or not: two defeats, a battle elsewhere and a
    /// third defeat give 3. The 0 appended keeps Max from throwing when nothing was lost.
    /// </summary>
    static int LongestStreak(IEnumerable<BattleNote> battles) =>
        battles.Where(battle => !battle.Won).CountBy(battle => battle.Level).Select(level => level.Value).Append(0).Max();
}
