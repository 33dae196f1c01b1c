/*
 * Keeps sample armies in a YAML file and derives from them the army strength to expect at a level.
 * Save writes the file from a playthrough's battles and Load reads it back. StrengthAt relies on
 * the entries standing in ascending order of level.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The army that a sensible player has in the middle of each stage.</summary>
sealed record Yardsticks(Yardsticks.Entry[] Armies)
{
    const string FileName = "content/levels/plan/yardsticks.yaml";
    const int LevelInStage = 5;

    public static Yardsticks Load() => Content.Load<Yardsticks>(FileName);

    /// <summary>
    /// A level fought more than once is noted with the army of its first battle, won or lost.
    /// </summary>
    public static void Save(IEnumerable<BattleNote> battles) =>
        File.WriteAllLines(
            Path.Combine(Content.Folder, FileName),
            [
                "# Written by ./dev autoplay --levels 300 --keep-armies: what that player fields in the middle of each stage.",
                "armies:",
                .. battles
                    .Where(battle => battle.IsCampaign && battle.Level.levelIndex % Diary.StageLength == LevelInStage)
                    .DistinctBy(battle => battle.Level)
                    .Select(battle =>
                        $"  - level: {battle.Level.levelIndex}\n    army: |\n"
                        + Drawing.Of(battle.Army, battle.Level.levelGridSize, "      ").TrimEnd()),
            ]);

    /// <summary>
    /// The half settles ties upwards: level 10 is 5.5 away from entry 5 but 4.5 from entry 15.
    /// </summary>
    public Entry Nearest(int level) => Armies.MinBy(entry => Math.Abs(entry.Level - 0.5 - level))!;

    /// <summary>On paper. The army grows evenly from one yardstick to the next, and on beyond the last.</summary>
    public float StrengthAt(int level)
    {
        // The clamp always leaves a pair to draw the line through, so there must be two entries or
        // more. If 5 and 15 are the last, level 20 gives a factor of 1.5, and Lerp extrapolates.
        var before = Math.Clamp(Array.FindLastIndex(Armies, entry => entry.Level <= level), 0, Armies.Length - 2);
        var (from, to) = (Armies[before], Armies[before + 1]);
        return float.Lerp(from.Strength, to.Strength, (float)(level - from.Level) / (to.Level - from.Level));
    }

    public sealed record Entry(int Level, ContentNode Army)
    {
        public (Int2 Grid, UnitLoccationContainer[] Units) Formation => ArmyDrawing.Read(Army, MasterManager.AnimalsContainer);

        public float Strength => Dev.Strength.Of(Formation.Units, MasterManager.AnimalsContainer);
    }
}
