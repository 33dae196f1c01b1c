/*
 * Puts one animal with a perk among passive or armed bodies, runs simulated time, and checks what
 * the perk did through sounds, wounds, states and targets. Perk settings are given as text, so a
 * test can shorten a delay or force a chance to 1 and know when the effect is due. Bodies are
 * placed just inside and just outside a radius to prove both its reach and its limit. The battle
 * and the list of sounds are shared with the base class, so the order of spawning, starting and
 * running matters within a test.
 */
using static Vexmar.Game.Animals;

namespace Vexmar.Game.Tests;

/// <summary>The perks that run on a timer, answer a blow or summon.</summary>
public sealed class TimedPerkTests : PerkTest
{
    /// <summary>
    /// Multiplies after one second with certainty; the young get 0.5 of the health and 0.2 of the
    /// damage, which the hare test checks as Health / 2 and Damage / 5.
    /// </summary>
    const string Fertile = "multiplyTime: 1, multiplyChance: 1, multiplyHealthMultiplier: 0.5, multiplyDamageMultiplier: 0.2";

    [Theory]
    [InlineData(ArcticHare, Fertile, "Perk_FoxEmerge")]
    [InlineData(Camel, "spitDelayMin: 1, spitDelayMax: 1", "Perk_CamelSpit")]
    [InlineData(Dog, "barkTime: 1", "Perk_Dog")]
    [InlineData(Goose, "honkTime: 1", "Perk_Goose")]
    [InlineData(Llama, "perkRepeatTime: 1", "Perk_Llama")]
    [InlineData(Moose, "tauntDelayMin: 1, tauntDelayMax: 1", "Perk_Moose")]
    [InlineData(Snail, "timeBetweenTrailEmitMin: 1, timeBetweenTrailEmitMax: 1", "Perk_Snail")]
    [InlineData(Turtle, "chanceToShellUp: 1", "Perk_TurtleStart")]
    public void A_timed_perk_waits_out_a_pause(Animals species, string perk, string sound)
    {
        // Each perk is due after one second. Half of that passes before the pause, and the five
        // paused seconds would be ample for a timer that kept counting; once resumed, the sound
        // must come within 1.5 seconds.
        Hero(species, perk);
        Dummy(z: 2);
        Battle.StartBattle();
        Host.Run(0.5);
        MasterManager.Paused = true;
        Host.Run(5);
        Assert.DoesNotContain(sound, Sounds);

        MasterManager.Paused = false;
        Until(() => Sounds.Contains(sound), limit: 1.5);
    }

    [Fact]
    public void Baby_hares_have_a_share_of_their_mothers_stats_and_leave_nothing_behind()
    {
        // The offset of 20 would lift the young past the top rank, so the expected rank is
        // Global.maxRank.
        var hare = (Animal_ArcticHare)Hero(ArcticHare, $"{Fertile}, multiplyRankOffset: 20");
        Dummy();
        // The mother stands at index 0 and her two young follow her.
        Until(() => Battle.PlayerArmySize == 3);
        var (first, second) = (Battle.PlayerArmy[1], Battle.PlayerArmy[2]);
        Assert.Equal((Global.maxRank, Health / 2, Damage / 5f), (second.Rank, second.CurrentMaxHP, second.GetModifiedAttackDamage()));
        Assert.Equal(Health, hare.GetMaxHealth());

        // A dead leveret must lose its body and leave its mother's list, while the other stays in
        // it until the armies are erased.
        first.Damage(Health, null, AnimalTypes.Meelee);
        Assert.Equal((true, 1), (first.BodyContainer.IsDestroyed, hare.SpawnedHares.Count));
        Battle.EraseArmies();
        Assert.Equal((true, 0), (second.BodyContainer.IsDestroyed, hare.SpawnedHares.Count));
    }

    [Fact]
    public void A_camel_spits_once_and_stuns_from_afar()
    {
        var (camel, target) = (Hero(Camel, z: -2), Dummy(z: 3));
        Until(() => target.IsStunned, limit: 2);
        // The camel is still moving when the target has taken exactly one blow's damage, so the
        // wound came from the spit and not from a bite at close quarters.
        Assert.Equal((Damage, AnimalStates.Moving), (Wounds(target), camel.CurrentState));
        // Eight further seconds give a repeated spit time to show itself as a second sound.
        Host.Run(8);
        Assert.Single(Sounds, "Perk_CamelSpit");
    }

    [Fact]
    public void A_bark_rouses_the_friends_in_range_for_a_while()
    {
        var dog = Hero(Dog, "barkTime: 3, barkRadius: 2, barkEffect: Attack, barkEffectMultiplier: 1.5, barkEffectLength: 1");
        // With a radius of 2, the friend at x 1.5 is roused from 10 to 15 and the one at x 3 is
        // not. The dog's own damage stays at 10 as well.
        Animal[] side = [dog, Spawn(Plain(damage: Damage), true, x: 1.5f), Spawn(Plain(damage: Damage), true, x: 3)];
        Dummy();
        Until(() => Sounds.Contains("Perk_Dog"));
        Assert.Equal([10, 15, 10], side.Select(body => body.GetModifiedAttackDamage()));
        // The effect lasts one second, and 1.1 seconds is still short of the next bark, which is
        // due after three.
        Host.Run(1.1);
        Assert.Equal(10, side[1].GetModifiedAttackDamage());
    }

    [Theory]
    [InlineData(Goose, "honkTime: 1, honkRadius: 2, honkStunLevel: Light", StunLevels.Light)]
    [InlineData(Buffalo, "stunRange: 2, stunLevel: Heavy", StunLevels.Heavy)]
    public void A_honk_or_a_buffalos_fall_stuns_the_enemies_in_range(Animals species, string perk, StunLevels level)
    {
        // Only the enemy at 1.2 should be stunned: the other enemy at 3 is beyond the range of 2,
        // and the friend at 1.5 is within it but on the hero's side.
        var (hero, near, far, friend) = (Hero(species, perk), Dummy(z: 1.2f), Dummy(z: 3), Spawn(Plain(), true, x: 1.5f));
        Until(() => near.TargetAnimal == hero);
        // The goose honks by its timer, but the buffalo's stun is set off by its death, so it is
        // killed here once the near enemy has turned to it.
        if (species == Buffalo)
            hero.Damage(Health, null, AnimalTypes.Meelee);
        Until(() => near.IsStunned);
        Assert.Equal((false, false), (far.IsStunned, friend.IsStunned));

        // Timing starts at the step where the stun is first seen, hence a tolerance of 0.08
        // seconds around the length for that level.
        var since = GameTime.Now;
        Until(() => !near.IsStunned);
        Assert.Equal(Animal.StunLength(level), GameTime.Now - since, 0.08);
    }

    [Theory]
    [InlineData(Llama, "perkRepeatTime: 0.6, perkRadius: 4", 1)]
    [InlineData(Moose, "tauntDelayMin: 0.1, tauntDelayMax: 0.1, tauntRadius: 4", 2)]
    public void A_taunt_draws_enemies_off_a_friend(Animals species, string perk, int drawn)
    {
        var hero = Hero(species, perk, z: -1.5f);
        Spawn(Plain(Health), true, z: 1);
        Animal[] foes = [Dummy(-1.5f, 1.5f), Dummy(1.5f, 1.5f), Dummy(z: 5)];
        Until(() => Sounds.Contains($"Perk_{species}"));
        // Both front enemies are about 3.35 from the hero, inside the radius of 4, and the third
        // is 6.5 away. The llama may draw only the first of them, the moose both.
        Assert.Equal(foes[..drawn], foes.Where(foe => foe.TargetAnimal == hero));

        // The hero must walk on after its taunt instead of staying rooted to the spot.
        var stood = hero.Position;
        Host.Run(0.5);
        Assert.NotEqual(stood, hero.Position);
    }

    [Fact]
    public void A_taunted_body_can_reach_a_moose_far_larger_than_its_last_target()
    {
        var moose = Spawn(Sheet(Moose, "tauntRadius: 9") with { Damage = Plain().Damage }, true, z: -4);
        // The first target has a radius of just 0.1, so a reach still worked out from it after the
        // taunt would stop the attacker short of the moose's much larger body.
        Spawn(Plain(Health) with { Radius = 0.1f }, true, x: 3, z: 4);
        Spawn(Plain(Health, Damage, speed: 2), false, z: 3);
        Until(() => Wounds(moose) > 0);
    }

    [Fact]
    public void A_snails_pool_poisons_the_enemies_in_range()
    {
        Hero(Snail, "timeBetweenTrailEmitMin: 1, timeBetweenTrailEmitMax: 1, poisonPoolRange: 2");
        var (near, far) = (Dummy(), Dummy(z: 3));
        Until(() => near.IsPoisoned, limit: 2);
        Assert.False(far.IsPoisoned);
    }

    [Theory]
    [InlineData(Turtle, "chanceToShellUp: 1, shellDamageModifier: 0.25, timeDuringShell: 2", "Perk_TurtleStart", 25)]
    [InlineData(Chameleon, "chanceToBeInvisible: 1, timeInvisible: 2", "Perk_Chameleon", 0)]
    public void A_guard_lasts_its_time_and_is_not_carried_back_from_the_pool(Animals species, string perk, string sound, int wounds)
    {
        var hero = Hero(species, perk);
        Dummy();
        Until(() => Sounds.Contains(sound));
        // At 1.8 of the guard's 2 seconds it must still hold: the shell lets through a quarter of
        // 100, and the unseen chameleon takes nothing and cannot be targeted.
        Host.Run(1.8);
        hero.Damage(100, null, AnimalTypes.Meelee);
        Assert.Equal((wounds, species == Turtle), (Wounds(hero), hero.Targetable));
        Until(() => hero.Targetable && !Shows(hero, "TurtleShell"), limit: 0.3);

        // Back as an enemy too young for its perk.
        Sounds.Clear();
        // A second guard has to be running when the body goes back to the pool, otherwise there
        // would be no state to carry over.
        Until(() => Sounds.Contains(sound));
        Battle.EraseArmies();
        // The same body is woken and reset by hand, so the full 100 wounds show that neither shell
        // nor invisibility outlived the reset.
        hero.BodyContainer.Object.Active = true;
        hero.BodyContainer.Reset(isPlayer: false, rank: 1, armyID: -1, isMenuAnimal: false);
        hero.Damage(100, null, AnimalTypes.Meelee);
        Assert.Equal(100, Wounds(hero));
    }

    [Theory]
    [InlineData(AnimalTypes.Meelee, 0.2, true)]
    [InlineData(AnimalTypes.Meelee, 0.02, true)]
    [InlineData(AnimalTypes.Meelee, 1.1, false)]
    [InlineData(AnimalTypes.Ranged, 0.2, false)]
    public void Only_quick_blows_make_an_elephant_stomp(AnimalTypes type, double interval, bool stomps)
    {
        // A blow adds 1 rage and a second takes 1 away. At 0.2 seconds apart the total goes 1,
        // 1.8, 2.6 and passes 2.5 on the third blow; at 1.1 seconds apart it is gone before the
        // next one.
        var elephant = Hero(Elephant, "rageAmountAttackAdds: 1, rageReductionRate: 1, rageToUseStomp: 2.5, stompRadius: 3");
        var (near, far) = (Dummy(z: 2.5f, type: AnimalTypes.Ranged), Dummy(z: 6));
        Dummy(z: -1.3f, type: AnimalTypes.Ranged);
        Battle.StartBattle();
        for (var clock = 0.0; clock < 6 && !near.IsGettingKnockedBack; clock += interval)
        {
            elephant.Damage(1, null, type);
            Host.RunUntil(() => near.IsGettingKnockedBack, interval);
        }

        Host.Run(1);
        // The stomp pushes without wounding: the near enemy goes from 2.5 to beyond 3 unhurt, and
        // the one at 6 has not moved at all.
        Assert.Equal((stomps, 0, 6f), (near.Position.Z > 3, Wounds(near), far.Position.Z));
    }

    [Fact]
    public void A_peacocks_dance_sends_its_attacker_to_a_friend()
    {
        var (peacock, friend, attacker) = (Hero(Peacock, "chanceToUsePerk: 1"), Spawn(Plain(), true, x: 3), Dummy(damage: 5));
        Until(() => Sounds.Contains("Perk_Peacock"));
        // Five wounds mean that one blow landed before the attacker turned to the friend.
        Assert.Equal((friend, 5, true), (attacker.TargetAnimal, Wounds(peacock), peacock.Targetable));
    }

    [Fact]
    public void A_wasp_stings_only_a_melee_attacker_and_then_holds_off()
    {
        var (wasp, first, second) = (Hero(Wasps, "chanceToSting: 1, postStingCooldown: 3"), Dummy(z: 1), Dummy(z: 4));
        Battle.StartBattle();
        // The ranged blow comes first, while the sting is ready, so that a missing stun can be put
        // down to the type of blow and not to the cooldown.
        wasp.Damage(1, first, AnimalTypes.Ranged);
        Assert.False(first.IsStunned);
        wasp.Damage(1, first, AnimalTypes.Meelee);
        Assert.Equal((true, 2), (first.IsStunned, Wounds(wasp)));

        Host.Run(2.9);
        Assert.Equal(0, Wounds(first));
        // A second attacker is used because it has not been stunned before. At 2.9 seconds the
        // cooldown of 3 still holds; 0.2 seconds later it is over.
        wasp.Damage(1, second, AnimalTypes.Meelee);
        Assert.False(second.IsStunned);
        Host.Run(0.2);
        wasp.Damage(1, second, AnimalTypes.Meelee);
        Assert.True(second.IsStunned);
    }
}
