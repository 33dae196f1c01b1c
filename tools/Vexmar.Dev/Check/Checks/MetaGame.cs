/*
 * Checks two separate sets of data: the mission table against the ticket prizes, and the Tree of
 * Life's rewards against its bonuses, its shapes and the animal catalogue. TreeProblems loads a
 * tree and a catalogue for itself and initialises both before it reads from them.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The missions can reach every ticket prize, and the Tree of Life's rows, bonuses and shapes agree.</summary>
sealed class MetaGame : IContentCheck
{
    public IEnumerable<string> Problems() => [.. MissionProblems(), .. TreeProblems()];

    static IEnumerable<string> MissionProblems()
    {
        foreach (var kind in Enum.GetValues<Missions>().Except(MissionsStats.statsById.Keys))
            yield return $"Missions.tsv: {kind} has no row";

        // The worst case is that each mission drawn is the one that pays least at its difficulty.
        // With 3 missions at a least reward of 10 and 2 at 20, that is 30 + 40 = 70 tickets, so a
        // prize at 71 might stay out of reach.
        var fewestTickets = MissionManager.Load().numberOfMissions
            .Select((count, difficulty) => count * MissionsStats.stats.Min(stat => stat.ticketReward[difficulty]))
            .Sum();
        int[] thresholds = [.. RewardsManager.Load().ticketRewardItems.Select(item => item.ticketUnlockThreshold)];
        if (!thresholds.SequenceEqual(thresholds.Order()) || thresholds.Any(threshold => threshold < 1 || threshold > fewestTickets))
            yield return $"rewards.yaml: the ticket thresholds must ascend from 1 to at most {fewestTickets}";
    }

    static IEnumerable<string> TreeProblems()
    {
        var (tree, catalogue, shapes) = (TreeOfLifeContainer.Load(), AnimalsContainer.Load(), TreeRecipe.Shipped);
        tree.Initialise();
        catalogue.Initialise();
        // The tree before its first upgrade has a level too, so 10 upgrades need 11 entries in
        // both files.
        if (tree.modifiers.Length != tree.UpgradeCount + 1 || shapes.Levels.Length != tree.UpgradeCount + 1)
            yield return $"tree-of-life: bonuses.yaml and world/tree.yaml each need {tree.UpgradeCount + 1} levels";
        if (tree.modifiers.Any(level => level.addedIdleCoinsPerHour <= 0))
            yield return "tree-of-life: a level without idle coins leaves the idle chest for ever full";
        if (tree.modifiers.Any(level => level.addedPerkChance != 0))
            yield return "tree-of-life: addedPerkChance is added as it stands to a chance between 0 and 1, so it must be 0";

        // Rewards of other types are passed over, and the comparison goes one way: a node whose
        // animal unlocks by other means is not reported.
        var offered = tree.rewardList.SelectMany(row => row.rewards).OfType<TreeOfLifeReward_Animal>().Select(node => node.id).ToHashSet();
        foreach (var unit in catalogue.AllAnimals.Where(unit => unit.unlockCondition == AnimalUnlockConditions.TreeOfLife))
        {
            if (!offered.Contains(unit.id))
                yield return $"tree-of-life: {unit} (id {unit.id}) has no node";
        }

        // A colour that a palette lacks is thrown here rather than on the day that the campaign reaches it.
        foreach (var palette in Enum.GetValues<Areas>().SelectMany(area => EnvironmentRecipe.Of(area).Palettes))
        {
            // The meshes are dropped, as only the exception matters, and the first one thrown ends
            // this check. Distinct spares building a part again for each level that shares it.
            foreach (var part in shapes.Levels.SelectMany(level => level.Parts).Append(TreeRecipe.Mound).Distinct())
                palette.MeshOf(shapes.Parts[part]);
        }
    }
}
