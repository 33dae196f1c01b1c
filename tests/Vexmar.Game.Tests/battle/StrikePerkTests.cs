/*
 * Checks the perks that change or replace a close attack: strikes, kicks, throws, stuns and heals.
 * One theory runs the strikes that share a pattern, another shows plain attacks when a perk's
 * condition is not met, and the facts cover what is peculiar to one species. Tests wait for a
 * sound, an effect, a wound or a state and read the results in that frame. Flight supplies the
 * knock-back distance to expect from the game's own weight table.
 */
using static Vexmar.Game.Animals;

namespace Vexmar.Game.Tests;

public sealed class StrikePerkTests : PerkTest
{
    /// <summary>
    /// Half of full health: the hero survives it, and a heal has something to restore.
    /// </summary>
    const int Hurt = 500;

    /// <summary>The hero's attack is doubled, which tells a blow of its plain damage from one of its modified damage.</summary>
    [Theory]
    [InlineData(Bear, "swipeChance: 1", "BearSwipe", "Perk_Bear_NoLaser", 20, 0, 0)]
    [InlineData(Crocodile, "chanceToChomp: 1, percentHealed: 0.5, chompStunLevel: Light", "CrocodileChomp", "Perk_Crocodile", 20, 10, 0.75)]
    [InlineData(Crocodile, "chanceToChomp: 1, percentHealed: 0.9, basedOnHealth: true", "CrocodileHeal", "Perk_Crocodile", 20, Hurt, 1.5)]
    [InlineData(Giraffe, "chanceToThrash: 1", "GiraffeThrash", "Perk_Giraffe", 20, 0, 0)]
    [InlineData(Hippo, "chanceToChomp: 1, percentHealed: 0.5, basedOnHealth: false", "HippoChomp", "Perk_Hippo", 10, 5, 0)]
    [InlineData(Hippo, "chanceToChomp: 1, percentHealed: 0.25, basedOnHealth: true", "HippoChomp", "Perk_Hippo", 10, 250, 0)]
    [InlineData(Kangaroo, "chanceToStun: 1, stunLevel: Heavy", "KangarooKnockout", "Perk_Kangaroo", 10, 0, 2.5)]
    [InlineData(Lion, "chanceToBleed: 1, bleedDamageMultiplier: 3", "LionMaul", "Perk_Lion", 30, 0, 0)]
    [InlineData(Wolf, "chanceToRend: 1", "WolfRend", "Perk_Wolf", 0, 0, 0)]
    public void A_strike_takes_the_place_of_an_attack(
        Animals species, string perk, string effect, string sound, int dealt, int healed, double stun)
    {
        var (hero, foe) = (Hero(species, perk), Dummy());
        hero.Damage(Hurt, null, AnimalTypes.Meelee);
        hero.SetBuff(ModifiableAnimalStats.Attack, 2, length: 60);

        Until(() => Sounds.Contains(sound));
        // The sound starts the strike, while the effect appears with the blow. Keeping the two
        // waits apart catches a blow that lands too early.
        Assert.False(Shows(hero, effect), "The blow came before its clip called for it.");
        Until(() => Shows(hero, effect));
        // A heal of 0.5 is 10 from the doubled damage of 20, but 5 from the plain 10. Based on
        // health, 0.25 of 1000 is 250, while 0.9 would be 900 and stops at the 500 that was lost.
        Assert.Equal((dealt, Hurt - healed), (Wounds(foe), Wounds(hero)));
        // Counts from the blow. For a strike that does not stun, the wait is over at once.
        Assert.Equal(stun, SecondsUntil(() => !foe.IsStunned), tolerance: 0.06);
    }

    [Theory]
    [InlineData(Bear, "swipeChance: 0", true, 1, false)]
    [InlineData(Scorpion, "chanceToSting: 1", true, 1, false)]
    [InlineData(Horse, "", true, 1, false)]
    [InlineData(Panther, "", true, 1, false)]
    [InlineData(Cat, "", true, 1, false)]
    [InlineData(Lion, "chanceToBleed: 1", false, 1, false)]
    [InlineData(Chicken, "", false, 1, false)]
    [InlineData(Ram, "", false, 5, true)]
    [InlineData(RhinoBeetle, "", false, 5, true)]
    [InlineData(Animals.Boar, "", false, 5, true)]
    [InlineData(Rhino, "", false, 1, false)]
    [InlineData(Tiger, "", false, 1, false)]
    [InlineData(Fox, "", false, 5, true)]
    public void Without_its_luck_its_occasion_or_its_rank_and_as_a_boss_it_just_attacks(
        Animals species, string perk, bool isPlayer, int rank, bool isBoss)
    {
        // Either side starts 3 from the foe in the middle. The player's rows lack luck or
        // occasion, such as a poisoned, flying or distracted target. The enemy's rows have a low
        // rank, or are bosses at rank 5.
        Spawn(Sheet(species, perk), isPlayer, z: isPlayer ? -3 : 3, rank: rank, isBoss: isBoss);
        var foe = Spawn(Plain(Health), !isPlayer);
        // Three blows give an opening move or a strike its chance to show itself before the sounds
        // are searched.
        Until(() => Wounds(foe) >= 3 * Damage);
        Assert.DoesNotContain(Sounds, sound => sound.StartsWith("Perk_"));
    }

    [Fact]
    public void A_bear_sends_those_in_its_arc_flying_each_by_its_own_weight()
    {
        var bear = Hero(Bear, "swipeChance: 1, swipeDistance: 2, swipeAngle: 60");
        // The light one is about 42 degrees off the bear's front and is hit, so the 60 reaches to
        // either side. Beside is in range but at 90 degrees, and beyond is inside the angle but
        // about 2.4 away.
        var (middling, light, beside, beyond) = (Dummy(), Dummy(1.1f, 1.2f), Dummy(-1.5f, 0), Dummy(-1.4f, 2));
        // Must be set before the swipe, which works out the flight from the victim's weight.
        light.WeightClass = AnimalWeights.Light;
        Until(() => Shows(bear, "BearSwipe"));
        // Taken in the frame of the blow. The bear's place is kept because it may walk on while
        // the others fly, and the flights are measured from where it struck.
        var before = (Middling: bear.DistanceTo(middling), Light: bear.DistanceTo(light), Place: bear.Position);
        Until(() => !middling.IsGettingKnockedBack && !light.IsGettingKnockedBack);

        Assert.Equal([Damage, Damage, 0, 0], [Wounds(middling), Wounds(light), Wounds(beside), Wounds(beyond)]);
        Assert.Equal(Flight(bear, middling), Vector3.Distance(before.Place, middling.Position) - before.Middling, tolerance: 0.12);
        Assert.Equal(Flight(bear, light), Vector3.Distance(before.Place, light.Position) - before.Light, tolerance: 0.12);
    }

    [Fact]
    public void A_giraffe_hits_everyone_within_its_radius_even_as_they_fall()
    {
        var giraffe = Hero(Giraffe, "chanceToThrash: 1, thrashRadius: 2");
        // Dies of the thrash itself. Its death must not cut short the round of victims, so the one
        // behind is still hit.
        var frail = Spawn(Plain(health: 1), false, z: 1.1f);
        var (behind, outside) = (Dummy(0, -1.7f), Dummy(2.3f, 0));
        Until(() => Shows(giraffe, "GiraffeThrash"));
        Assert.Equal((true, Damage, 0), (frail.Dead, Wounds(behind), Wounds(outside)));
    }

    [Fact]
    public void A_rend_weakens_for_its_length()
    {
        var (wolf, foe) = (Hero(Wolf, "chanceToRend: 1, RendEffectMultiplier: 0.25, debuffLength: 0.5"), Dummy(damage: 8));
        Until(() => Shows(wolf, "WolfRend"));
        // 8 damage times 0.25 leaves 2.
        Assert.Equal(2, foe.GetModifiedAttackDamage());
        Assert.Equal(0.5, SecondsUntil(() => foe.GetModifiedAttackDamage() == 8), tolerance: 0.05);
    }

    [Fact]
    public void A_sting_stuns_the_poisoned_and_does_no_damage()
    {
        var (scorpion, foe) = (Hero(Scorpion, "chanceToSting: 1, stingStunLevel: Heavy"), Dummy());
        // The sting needs a poisoned target, and 60 seconds leaves ample time for the scorpion to
        // get to it.
        foe.Poison(60);
        Until(() => Shows(scorpion, "ScorpionSting"));
        // Poison hurts in whole ticks, so a remainder would be damage from a blow.
        Assert.Equal(0, Wounds(foe) % (int)(Health * Global.poisonHealthPercentage));
        Assert.Equal(2.5, SecondsUntil(() => !foe.IsStunned), tolerance: 0.06);
    }

    [Fact]
    public void A_ram_butts_once_a_fight_and_the_stun_waits_for_the_knock_back()
    {
        var (ram, foe) = (Hero(Ram), Dummy());
        Until(() => foe.IsGettingKnockedBack);
        var from = foe.Position.Z;
        Assert.Equal(Damage, Wounds(foe));
        // The stun comes 0.35 seconds after the butt, and by then the whole flight is done, as the
        // next check shows.
        Assert.Equal(0.35, SecondsUntil(() => foe.IsStunned), tolerance: 0.03);
        Assert.Equal(Flight(ram, foe), foe.Position.Z - from, tolerance: 0.12);

        // Two ordinary blows follow the butt's 10, with no second butt.
        Until(() => Wounds(foe) == 3 * Damage);
        Assert.Single(Sounds, "Perk_Ram");
        // Coming back from the pool counts as a new fight, so the ram must butt again.
        Reuse(ram);
        Until(() => foe.IsGettingKnockedBack);
    }

    [Fact]
    public void A_beetle_throws_its_first_target_over_its_back_to_land_stunned_and_then_walks_again()
    {
        var (beetle, foe) = (Hero(RhinoBeetle, "throwDistance: 4, throwSpeed: 4"), Dummy());
        Until(() => foe.IsGettingKnockedBack);
        var (from, highest) = (foe.Position.Z, 0f);
        // The condition also records the highest point in passing. Its comparison with 0 holds
        // throughout, so the wait ends with the stun, after 4 units at a speed of 4.
        Assert.Equal(1, SecondsUntil(() => (highest = MathF.Max(highest, foe.Position.Y)) >= 0 && foe.IsStunned), tolerance: 0.03);
        Assert.InRange(highest, 1, 3);
        Assert.Equal((0, 0), (foe.Position.Y, Wounds(foe)));
        // The foe travels towards lower z, from in front of the beetle to behind it, and covers
        // about 2.83 along the ground.
        Assert.Equal(4 / Math.Sqrt(2), from - foe.Position.Z, tolerance: 0.15);

        // Out of reach to the side, so the two blows below require the beetle to walk again.
        foe.ChangePosition(beetle.Position + 3 * Vector3.UnitX);
        Until(() => Wounds(foe) == 2 * Damage);
        Assert.Single(Sounds, "Perk_Beetle");
    }

    [Fact]
    public void A_chicken_lands_two_pecks_an_attack()
    {
        var (_, foe) = (Hero(Chicken, "attackOffsetTime: 0.4"), Dummy());
        Until(() => Wounds(foe) == Damage);
        // The second peck belongs to the same attack: it follows after the offset of 0.4 seconds,
        // and one sound serves for both.
        Assert.Equal(0.4, SecondsUntil(() => Wounds(foe) == 2 * Damage), tolerance: 0.04);
        Assert.Single(Sounds, "Perk_Squirrel");
    }

    [Fact]
    public void A_horse_also_kicks_an_enemy_behind_it_however_far()
    {
        Hero(Horse);
        // The one behind is twice as far off as the one beside, yet it is the one that gets
        // kicked: direction counts here and distance does not.
        var (target, beside, behind) = (Dummy(), Dummy(3, 0), Dummy(0, -6));
        Until(() => Sounds.Contains("Perk_Horse"));
        Assert.Equal([Damage, 0, Damage], [Wounds(target), Wounds(beside), Wounds(behind)]);
    }

    [Fact]
    public void A_horse_that_left_the_field_in_mid_kick_has_forgotten_its_opponent()
    {
        var (horse, target, behind) = (Hero(Horse), Dummy(), Dummy(0, -6));
        // Catches the horse while the kick is playing, before its blow has landed.
        Until(() => horse.animalAnimator.CurrentState(AnimalAnimations.BodyLayer) == AnimalAnimations.Slam);
        Reuse(horse);
        // Moves the former opponent away from the horse's back. If it is hurt now, the horse has
        // remembered it from before.
        behind.ChangePosition(new Vector3(5, 0, 5));
        Until(() => Wounds(target) > 0);
        Assert.Equal(0, Wounds(behind));
    }

    [Fact]
    public void A_panther_deals_double_to_a_target_that_is_busy_with_another()
    {
        var (_, foe) = (Hero(Panther, z: -1.1f), Dummy(0, 0));
        // Stands nearer to the foe than the panther does, 0.8 against 1.1, so the foe turns to
        // this one and the panther's target is busy.
        Spawn(Plain(Health), true, z: 0.8f);
        Until(() => Wounds(foe) > 0);
        Assert.Equal(2 * Damage, Wounds(foe));
        Assert.Contains("Perk_Panther", Sounds);
    }

    [Fact]
    public void A_cat_goes_for_the_nearer_flier_and_hits_it_in_the_air_where_nothing_hurts_it()
    {
        var (cat, flier, _) = (Hero(Cat), Dummy(type: AnimalTypes.Flying), Dummy(2, 2));
        Until(() => Wounds(flier) == Damage);
        Assert.True(cat.designContainer.Position.Y > 0.5f);
        // Strikes the cat in mid-leap with half its health. It must land unhurt, with its model
        // back in place on the body.
        cat.Damage(Hurt, flier, AnimalTypes.Meelee);
        Until(() => cat.CurrentState != AnimalStates.UsingSpecial);
        Assert.Equal((0, Vector3.Zero), (Wounds(cat), cat.designContainer.LocalPosition));
    }

    static float Flight(Animal attacker, Animal victim) =>
        Global.weightHandler.GetKnockbackDistance(attacker.WeightClass, victim.WeightClass);
}
