using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Chooses each level's idea and animals from among those that have waited longest, so that nothing repeats soon.</summary>
sealed class Casting(CampaignPlan plan)
{
    /// <summary>An animal is fought on the level that unlocks it, and on this many before.</summary>
    const int Foretaste = 1;

    /// <summary>Up to this many levels are added, by chance, to how long something has waited.</summary>
    const int Whim = 8;

    readonly Idea[] ideas = Idea.Load();
    readonly Dictionary<object, int> lastUsed = [];
    readonly Random random = new(plan.Seed);
    int turn;

    static AnimalsContainer Catalogue => MasterManager.AnimalsContainer;

    /// <param name="level">The campaign level whose animals may appear.</param>
    /// <param name="grid">The enemy's grid.</param>
    /// <param name="boss">None for an ordinary level.</param>
    /// <param name="favoured">For a challenge: letters of which the idea must have one. It then introduces no animal.</param>
    public Muster Muster(int level, Int2 grid, Animals? boss = null, string? favoured = null)
    {
        turn++;
        var newcomer = Catalogue.UnlockedByLevels().FirstOrDefault(unit =>
            favoured is null && unit.animalEnum != boss && unit.levelUnlockedAt >= level && unit.levelUnlockedAt <= level + Foretaste);
        foreach (var idea in LongestWaitingFirst(ideas.Where(idea => idea.HasBoss == boss.HasValue)))
        {
            var letters = idea.On(grid).Select(cell => cell.Letter).Distinct().ToList();
            if ((favoured is not null && !letters.Any(favoured.Contains)) || Cast(letters, level, boss, newcomer) is not { } cast)
                continue;

            var muster = new Muster(idea, grid, cast);
            if (newcomer is not null && !muster.Fields(newcomer))
                continue;

            foreach (var used in cast.Values.Append<object>(idea))
                lastUsed[used] = turn;
            return muster;
        }

        throw new DevFailure($"no idea suits level {level}");
    }

    static AnimalUnit Unit(Animals species) => Catalogue.GetAnimalUnit(Catalogue.GetIDFromEnum(species))!;

    Dictionary<char, AnimalUnit>? Cast(List<char> letters, int level, Animals? boss, AnimalUnit? newcomer)
    {
        Dictionary<char, AnimalUnit> cast = [];
        foreach (var letter in letters)
        {
            var role = letter == Idea.Boss ? [Unit(boss!.Value)] : plan.Roles[$"{char.ToUpper(letter)}"].Select(Unit).Where(IsKnown);
            var unused = LongestWaitingFirst(role.Except(cast.Values)).OrderBy(unit => unit != newcomer);
            if (unused.Concat(role).FirstOrDefault() is not { } chosen)
                return null;

            cast[letter] = chosen;
        }

        return cast;

        bool IsKnown(AnimalUnit unit) =>
            level >= (unit.unlockCondition == AnimalUnlockConditions.Progression ? unit.levelUnlockedAt - Foretaste : plan.StrangersFrom);
    }

    List<T> LongestWaitingFirst<T>(IEnumerable<T> things)
        where T : notnull =>
        [.. things.OrderBy(thing => lastUsed.GetValueOrDefault(thing) + random.Next(Whim))];
}
