/*
 * Fills three cards with animals that campaign progress has yet to unlock, at most one of each
 * rarity, each with its level below. The cards are made once and filled anew before each showing.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>After the first unlock, a glimpse of the animals that the campaign still holds.</summary>
public sealed class UI_FutureChallenges() : LessonScreen(PanelID.FutureChallenges, LocIDs.Lesson_FutureTitle, LocIDs.Lesson_Future)
{
    readonly (CardView Card, UILocLabelBase Level)[] glimpses =
        [.. Enumerable.Range(0, 3).Select(_ => (Card(230), Caption(LocIDs.Level_And_Number, 0)))];

    protected override IWidget Illustration() =>
        Row(glimpses.Select((glimpse, i) => Column(glimpse.Card, glimpse.Level).Gap(14).PopsIn(0.15f * (i + 1)))).Gap(Space);

    protected override void OnPreEnable()
    {
        // DistinctBy keeps the first of each rarity it meets, so sorting must come before it to
        // pick the earliest unlock.
        var coming = MasterManager.AnimalsContainer.AllAnimals
            .Where(unit => unit.unlockCondition == AnimalUnlockConditions.Progression && !MasterManager.ArmyManager.AnimalUnlocked(unit.id))
            .OrderBy(unit => unit.levelUnlockedAt)
            .DistinctBy(unit => unit.rarity);
        // Zip stops at the shorter side, so with fewer than three animals the remaining cards are
        // not touched.
        foreach (var ((card, level), unit) in glimpses.Zip(coming))
        {
            card.Show(unit.portrait, unit.rarity, rank: 0);
            level.SetSubstituteStrings(unit.levelUnlockedAt + 1);
        }
    }
}
