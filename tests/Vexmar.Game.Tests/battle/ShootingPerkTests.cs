/*
 * Checks what shots, beams, clouds and flying attacks do to their targets and to those nearby.
 * Heroes and dummies come from PerkTest with 1000 health and 10 damage, so the number of hits can
 * be read from the wounds. Chances are set to 0 or 1 to take luck out of the outcome. Most tests
 * wait for a first wound or state, run a fixed time and then compare.
 */
using static Vexmar.Game.Animals;

namespace Vexmar.Game.Tests;

/// <summary>The perks of the animals that shoot or fly.</summary>
public sealed class ShootingPerkTests : PerkTest
{
    /// <summary>
    /// Certain to fire: it charges for 1 second, then burns for 2 seconds at 30 damage a second.
    /// </summary>
    const string Beam = "chanceToFire: 1, beamDamagesPerSecond: [30], beamChargeTime: 1, beamFireTime: 2";

    static List<Projectile> Shots => [.. Scene.FindAll<Projectile>().Where(shot => shot.Object.IsActive)];

    [Theory]
    [InlineData(Cobra, "chanceToUsePerk: 0", 1, false, false)]
    [InlineData(Cobra, "chanceToUsePerk: 1", 1, true, false)]
    [InlineData(Komodo, "chanceToUsePerk: 0", 1, false, false)]
    [InlineData(Komodo, "chanceToUsePerk: 1, extraProjectileSpreadDegrees: 30", 1, true, false)]
    [InlineData(Panda, "chanceToUsePerk: 1, extraProjectileSpreadDegrees: 30", 2, false, false)]
    [InlineData(Squirrel, "", 2, false, false)]
    [InlineData(Gorilla, "chanceToStun: 0", 1, false, false)]
    [InlineData(Gorilla, "chanceToStun: 1", 1, false, true)]
    public void One_attack_does_to_its_target_what_the_perk_says(Animals species, string perk, int hits, bool poisons, bool stuns)
    {
        Hero(species, perk);
        var target = Dummy(z: 3);
        Until(() => Wounds(target) > 0);
        // Lets a second shot of the same attack land, and the first tick of poison, but no second
        // attack.
        Host.Run(0.5);

        // Poison takes a share of full health, cut to a whole number. One tick is due by now, on
        // top of the hits.
        var firstTickOfPoison = poisons ? (int)(Health * Global.poisonHealthPercentage) : 0;
        Assert.Equal((hits * Damage + firstTickOfPoison, poisons, stuns), (Wounds(target), target.IsPoisoned, target.IsStunned));
    }

    [Theory]
    [InlineData(Komodo, new[] { -30, -15, 0, 15, 30 })]
    [InlineData(Panda, new[] { -15, 0, 0, 15 })]
    public void A_fan_spreads_evenly_about_the_target(Animals species, int[] headings)
    {
        Hero(species, "chanceToUsePerk: 1, extraProjectileSpreadDegrees: 15");
        Dummy(z: 3);
        Until(() => Shots.Count > 0);
        var ways = Shots.Select(shot => shot.Object.Forward);
        // Atan2 of x over z gives 0 for a shot straight at the dummy along z. The panda's four
        // shots include two at 0, which is why it hits its target twice above.
        Assert.Equal(headings, ways.Select(way => (int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)))).Order());
    }

    [Fact]
    public void A_cobras_pool_poisons_those_near_its_target_too()
    {
        Hero(Cobra, "chanceToUsePerk: 1, poisonPoolRange: 1.5");
        // The near one is about 1 from the target, inside the range of 1.5, and the far one is 3
        // away.
        var (target, near, far) = (Dummy(z: 3), Dummy(1, 3.1f), Dummy(3, 3));
        Until(() => target.IsPoisoned);
        Assert.Equal((true, false), (near.IsPoisoned, far.IsPoisoned));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 20)]
    public void A_fallen_monkey_leaves_a_cloud_once_it_has_its_perk(int rank, int wounds)
    {
        var monkey = Spawn(Sheet(Monkey, "toxicCloudDPS: 10, toxicCloudLifespan: 2, toxicCloudRange: 1.5"), false, z: 1, rank: rank);
        // The cloud lies at z = 1 with a range of 1.5, so it reaches the near one at 0 but not the
        // far one at -1. At 10 a second for 2 seconds it deals 20.
        var (near, far) = (Spawn(Plain(Health), true), Spawn(Plain(Health), true, z: -1));
        // Keeps an enemy alive after the monkey's death. Otherwise the battle would be won and the
        // cloud would go with it.
        Dummy(z: 6);
        Battle.StartBattle();
        monkey.DieImmedietly();
        Host.Run(3);
        Assert.Equal(wounds, Wounds(near), 1f);
        Assert.Equal(0, Wounds(far));
    }

    [Fact]
    public void A_beam_burns_and_poisons_a_whole_line_while_nothing_hurts_the_dragonfly()
    {
        var dragonfly = Hero(Dragonfly, Beam);
        // Front and behind stand in the beam's line and aside stands off it. The friend is in the
        // line too, but must not be burnt.
        var (front, behind, aside, friend) = (Dummy(z: 3), Dummy(z: 5), Dummy(2, 4), Spawn(Plain(Health), true, z: 1.5f));
        dragonfly.SetBuff(ModifiableAnimalStats.Attack, 2, 60);
        Until(() => dragonfly.CurrentState == AnimalStates.UsingSpecial);
        // Stops just short of the 1 second of charging: the beam has hurt nobody yet, but the
        // dragonfly is already beyond harm.
        Host.Run(0.9);
        dragonfly.Damage(100, null, AnimalTypes.Meelee);
        Assert.Equal((0, 0), (Wounds(front), Wounds(dragonfly)));

        // The target's death must not end the beam, or the dragonfly's safety.
        Host.Run(1.1);
        front.DieImmedietly();
        Until(() => dragonfly.CurrentState != AnimalStates.UsingSpecial);
        // Doubled attack times 30 a second times 2 seconds is 120, plus two ticks of poison. The
        // tolerance covers the frames at the beam's ends.
        Assert.Equal(2 * 30 * 2 + 2 * Health * Global.poisonHealthPercentage, Wounds(behind), 12f);
        Assert.Equal((true, 0, 0, false), (behind.IsPoisoned, Wounds(aside), Wounds(friend), Shows(dragonfly, "Beam")));
    }

    [Fact]
    public void A_beam_waits_out_a_pause_and_goes_out_with_the_battle()
    {
        var (dragonfly, target) = (Hero(Dragonfly, Beam), Dummy(z: 3));
        Until(() => Wounds(target) > 0);
        MasterManager.Paused = true;
        var before = Wounds(target);
        // Longer than the beam's 2 seconds of fire, so a beam whose time ran on would be out by
        // the check after the pause.
        Host.Run(5);
        Assert.Equal(before, Wounds(target));

        MasterManager.Paused = false;
        Host.Run(0.5);
        Assert.True(Shows(dragonfly, "Beam"));
        // The only enemy falls, which ends the battle and must put the beam out early.
        target.DieImmedietly();
        Host.Run(0.1);
        Assert.False(Shows(dragonfly, "Beam"));
    }

    [Theory]
    [InlineData("upgradedTargetSelectionRange: 30", true)]
    [InlineData("usePercent: true, upgradedTargetSelectionRangeMultiplier: 8", true)]
    [InlineData("upgradedTargetSelectionRange: 2", false)]
    public void A_bomber_bird_heads_straight_for_a_target_it_has_spotted(string perk, bool spots)
    {
        var bird = Hero(Birds, perk, z: -3);
        Dummy(-1, 3);
        Dummy(5, 3);
        Until(() => bird.Position.Z > -1);
        // A bird that has spotted the dummy at x = -1 drifts to negative x: a third of the way
        // there, it is near -0.33. With a range of 2 neither dummy is spotted from 6 or more away.
        Assert.Equal(spots, bird.Position.X < 0);
    }

    [Fact]
    public void A_bomber_bird_dies_by_its_own_blow()
    {
        var (bird, target) = (Hero(Birds), Dummy());
        Until(() => Wounds(target) > 0);
        Assert.Equal((Damage, true), (Wounds(target), bird.Dead));
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(Damage - 1, false)]
    public void A_hawk_turns_to_the_weakest_unless_one_blow_will_finish_its_prey(int preysHealth, bool turns)
    {
        var hawk = Hero(Hawk, "targetUpdateFrequency: 0.5", z: -3);
        var (other, prey) = (Dummy(z: 2), Spawn(Plain(preysHealth), false, z: 5));
        Until(() => hawk.TargetAnimal is not null);
        // The prey is farther off but has less health than the other's 1000, so it is chosen
        // first.
        Assert.Same(prey, hawk.TargetAnimal);

        other.Damage(Health - 1, null, AnimalTypes.Meelee);
        // Longer than the 0.5 seconds between two looks for a target. The other now has 1 health,
        // but prey with 9 would fall to one blow of 10 and is kept.
        Host.Run(0.6);
        Assert.Same(turns ? other : prey, hawk.TargetAnimal);
    }

    [Fact]
    public void Only_a_vultures_killing_blow_heals_it()
    {
        // 15 health takes two blows of 10, so the first can be seen not to heal. The second kills
        // and gives back half of 1000, which brings 800 wounds down to 300.
        var (vulture, prey) = (Hero(Vulture, "percentHealed: 0.5"), Spawn(Plain(1.5f * Damage), false, z: 1.1f));
        vulture.Damage(800, null, AnimalTypes.Meelee);
        Until(() => Wounds(prey) > 0);
        Assert.Equal(800, Wounds(vulture));
        Until(() => prey.Dead);
        Assert.Equal(300, Wounds(vulture));
    }
}
