/*
 * Holds the animal catalogue against the enums, effects, sounds, icons and clips that it has to
 * agree with. The public Problems gathers the checks that span several units or whole tables, and
 * calls the private one for each unit, putting the path of the unit's sheet before what it yields.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

sealed class Catalogue : IContentCheck
{
    public IEnumerable<string> Problems()
    {
        var catalogue = MasterManager.AnimalsContainer;
        // A count other than 1 catches a species with no file as well as one with two. Knock-back
        // entries must stand at the index that equals their weight's number, so swapping two of
        // them gives two lines.
        return
        [
            .. from species in Enum.GetValues<Animals>()
               where catalogue.AllAnimals.Count(unit => unit.animalEnum == species) != 1
               select $"{AnimalSheet.Folder}: {species} needs exactly one file",
            .. from unit in catalogue.AllAnimals
               from problem in Problems(unit)
               select $"{AnimalSheet.Folder}/{unit.animalEnum}.yaml: {problem}",
            .. from sharing in catalogue.UnlockedByLevels().GroupBy(unit => unit.levelUnlockedAt)
               where sharing.Count() > 1
               select $"{AnimalSheet.Folder}: level {sharing.Key} can unlock only one of {string.Join(", ", sharing)}",
            .. from place in Global.weightHandler.weightInfos.Index()
               where (int)place.Item.weight != place.Index || place.Item.knockbackCurve.Keys.Any(key => key.Value <= 0)
               select $"the knock-back of {place.Item.weight} is out of order, or its curve reaches 0",
            .. from weight in Enum.GetValues<AnimalWeights>()
               from slot in EffectSlots.For(weight).Slots
               where AnimalFXController.IsSwitchedOff(slot.Key) && !EffectLibrary.Get($"{slot.Value.pfx}").Expands
               select $"{slot.Value.pfx} fills a slot that gets switched off, so it has to expand",
            .. from type in Enum.GetValues<ProjectileType>()
               where !ProjectileTemplate.All.TryGetValue(type, out var shot)
                   || !Audio.Exists(shot.impactSound) || (shot.perkImpactSound != "" && !Audio.Exists(shot.perkImpactSound))
               select $"the projectile {type} or one of its sounds is missing",
        ];
    }

    static IEnumerable<string> Problems(AnimalUnit unit)
    {
        var (size, body) = (unit.animal.AnimalSize, unit.animal.GetAnimalScript()!);
        if (Math.Min(size.X, size.Y) < 1 || size.X > Global.pvpGridSize.X || size.Y > Global.pvpGridSize.Y)
            yield return $"its footprint does not fit the arena's {Global.pvpGridSize}";
        // Two units have together twice the health and twice the damage of one, a product of 4, so
        // a rank must multiply health times damage by more than that. Factors of 2 and 2 fail; 2
        // and 2.2 give 4.4 and pass.
        if (unit.Sheet.Health.First < 10 || unit.Sheet.Health.PerRank * unit.Sheet.Damage.PerRank <= 4)
            yield return "its health starts below 10, or two of it beat the one they merge into";
        if (body is Animal_Ranged { projectileSpeed: <= 0 })
            yield return "its shots have no speed";
        if (!Audio.Exists(unit.animalSound))
            yield return $"there is no sound '{unit.animalSound}'";
        if (!Content.Exists($"icons/perks/{unit.animalEnum}.svg"))
            yield return $"its perk has no icon icons/perks/{unit.animalEnum}.svg";

        var states = body.animalAnimator.Layers[AnimalAnimations.BodyLayer].Graph;
        // Gathers the event names from the clips of all states in the body layer, to be compared
        // with the bound ones in both directions. Except drops repeats, so a name that three clips
        // call is reported once.
        var called = states.States.SelectMany(state => state.Clip.Events).Select(call => call.Name).ToList();
        foreach (var call in called.Except(body.animalAnimator.BoundEvents))
            yield return $"its clips call '{call}', which its class does not bind";
        foreach (var call in body.animalAnimator.BoundEvents.Except(called))
            yield return $"its class waits for '{call}', which none of its clips calls";
        // Only a striker is asked for this, since its trigger has to be the name of a state in the
        // graph.
        if (body is Animal_Striker striker && states.Find(striker.Trigger) is null)
            yield return $"it has no clip for its perk's trigger {striker.Trigger}";

        var attack = states.Find(AnimalAnimations.Attack)!.Clip;
        var shortestInterval = body.baseAttackSpeeds.Min() + Variables.GetFloat(Variables.attackSpeedVariance);
        // Only the clip's last event counts as the hit, and a clip without events fails too. With
        // the last event at 0.5 of a 1.2 s clip the hit lands at 0.6 s, so the shortest interval
        // has to be longer than 0.6 s.
        if (attack.Events is not [.., var hit] || hit.At * attack.Length >= shortestInterval)
            yield return "its attack starts again before its clip has landed the hit";
    }
}
