/*
 * Plays out the perks that carry an animal across the field, such as charges, leaps, tunnels and
 * slides, and checks places, wounds and sounds as battle time is stepped. A test spawns its bodies
 * first and then waits with Until or SecondsUntil, which start the battle if need be. The sounds
 * collected by the base class mark where a move begins and ends. One theory crosses species with
 * upsets through Upsets and Cause, and checks that the body comes out in a normal state.
 * Animal.diggingAnimals and MasterManager.Paused are static, so they belong to the whole game and
 * not to one body.
 */
using static Vexmar.Game.Animals;

namespace Vexmar.Game.Tests;

public sealed class MovementPerkTests : PerkTest
{
    const int Half = Health / 2;

    public enum Upset { KnockBack, TargetDies, Pause, BattleEnds, BackToThePool }

    /// <summary>
    /// Crosses eight species with the five upsets, which makes 40 cases. A value added to Upset
    /// joins them by itself, but it also needs a branch in Cause, or nothing will be upset.
    /// </summary>
    public static TheoryData<Animals, Upset> Upsets
    {
        get
        {
            var cases = new TheoryData<Animals, Upset>();
            foreach (var species in new[] { Animals.Boar, Rhino, Ostrich, Tiger, Deer, Fox, Penguin, Cat })
                Array.ForEach(Enum.GetValues<Upset>(), upset => cases.Add(species, upset));
            return cases;
        }
    }

    [Theory]
    [InlineData(Animals.Boar, "chargeRunSpeed: 6", "Perk_BoarEnd", true)]
    [InlineData(Ostrich, "chargeRunSpeed: 6", "Perk_OstrichEnd", false)]
    public void A_runner_opens_the_battle_at_its_charging_speed_unhurt_and_hits_on_arrival(
        Animals species, string perk, string end, bool knocks)
    {
        var (runner, foe) = (Hero(species, perk, z: -5), Dummy(0, 3));
        Until(() => runner.Position.Z > -2);
        // Strikes in mid-run, so that the zero wounds checked below show that a charging runner
        // takes no damage.
        runner.Damage(Half, null, AnimalTypes.Ranged);
        // From z = -2 to z = 1 is 3 units, which take 0.5 seconds at a speed of 6. The tolerance
        // leaves room for the frames in which the two waits end.
        Assert.Equal(0.5, SecondsUntil(() => runner.Position.Z > 1), tolerance: 0.04);

        Until(() => Sounds.Contains(end));
        Assert.Equal((0, Damage, knocks), (Wounds(runner), Wounds(foe), foe.IsGettingKnockedBack));
        // Two ordinary blows follow the charge. The single end sound after them shows that the
        // runner did not charge again.
        Until(() => Wounds(foe) == 3 * Damage);
        Assert.Single(Sounds, end);
    }

    [Theory]
    [InlineData(6, 3, 2)]
    [InlineData(2, 2, 0)]
    public void A_rhino_hurts_each_enemy_once_and_stops_at_its_time_or_its_count(int most, int victims, int leastSeconds)
    {
        // With room for 6 victims the run lasts its 2 seconds and hits all three. With room for 2
        // it ends at the second victim, however early that is.
        var rhino = Hero(Rhino, $"maxAnimalsHitInCharge: {most}, runningLength: 2, knockBackDistance: 1.8", z: -2);
        Animal[] foes = [Dummy(0, 1), Dummy(0.9f, 1.3f), Dummy(-1.1f, 1.6f)];
        Until(() => Sounds.Contains("Perk_BoarLoop"));
        Assert.Equal(-2, rhino.Position.Z, tolerance: 0.5);

        var run = SecondsUntil(() => foes[0].IsGettingKnockedBack);
        // The knock-back starts before the damage lands, so the first foe is flying but still
        // unhurt in this frame.
        Assert.Equal(0, Wounds(foes[0]));
        // SecondsUntil starts its clock afresh at each call, so the two waits are added to time
        // the run from loop sound to end sound.
        run += SecondsUntil(() => Sounds.Contains("Perk_BoarEnd"));
        // Gives the damage of the last hit time to land before the wounds are counted.
        Host.Run(0.25);
        Assert.InRange(run, leastSeconds - 0.05, leastSeconds + 1);
        // Foes that were missed are filtered out. One that was hit twice would show 20 instead of
        // 10 and break the match.
        Assert.Equal(Enumerable.Repeat(Damage, victims), foes.Select(Wounds).Where(wounds => wounds > 0));
    }

    [Fact]
    public void A_tiger_crouches_leaps_stuns_and_pounces_again_only_when_rested()
    {
        var (tiger, foe) = (Hero(Tiger, "pounceWaitTime: 1, specialCooldown: 4, stunLevel: Light", z: -3), Dummy(0, 3));
        Until(() => tiger.CurrentState == AnimalStates.UsingSpecial);
        // Both are taken in the frame the crouch begins: the rest of 4 seconds is counted from
        // here, not from the landing.
        var (began, crouchedAt) = (GameTime.Now, tiger.Position.Z);
        Assert.Equal(0.8, SecondsUntil(() => Sounds.Contains("Perk_TigerLaunch")), tolerance: 0.03);
        Assert.Equal(crouchedAt, tiger.Position.Z, tolerance: 0.05);

        Until(() => tiger.designContainer.Position.Y > 0.8f);
        Until(() => foe.IsStunned);
        // In the frame of the stun the pounce is already over, and it has done no damage.
        Assert.Equal((0, AnimalStates.Moving), (Wounds(foe), tiger.CurrentState));
        Assert.Equal(0.75, SecondsUntil(() => !foe.IsStunned), tolerance: 0.06);

        // Puts the foe at a distance again, so that the tiger has something to pounce at once it
        // is rested.
        foe.ChangePosition(new Vector3(0, 0, -8));
        Until(() => tiger.CurrentState == AnimalStates.UsingSpecial);
        Assert.Equal(4, GameTime.Now - began, tolerance: 0.06);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deer_of_either_side_leaps_towards_the_players_end_and_takes_nothing(bool isPlayer)
    {
        var deer = Spawn(Sheet(Deer, "chanceToRetreat: 1, retreatDistance: 2"), isPlayer, rank: 5);
        var foe = Spawn(Plain(Health, Damage), !isPlayer, x: 1);
        Until(() => Sounds.Contains("Perk_Deer"));
        var from = deer.Position.Z;
        Until(() => deer.designContainer.Position.Y > 0.5f);
        // Lands while the model is in the air, and must leave no wound.
        deer.Damage(Half, foe, AnimalTypes.Meelee);
        Until(() => deer.CurrentState == AnimalStates.Moving);

        // The difference is positive for both sides: the player's deer and the enemy's alike leap
        // towards lower z.
        Assert.Equal(2, from - deer.Position.Z, tolerance: 0.15);
        Assert.Equal(0, Wounds(deer));
        Assert.Single(Sounds, "Perk_Deer");
    }

    [Fact]
    public void Foxes_tunnel_out_of_reach_and_come_up_behind_the_enemy_each_in_its_own_place()
    {
        var foxes = Enumerable.Range(0, 4).Select(x => (Animal_Fox)Hero(Fox, "distanceBehindEnemy: 1", x, -3)).ToList();
        var (foe, _) = (Dummy(-1, 2), Dummy(1, 2));
        // Waits for a moment when all four are underground together, before the first comes up.
        Until(() => foxes.All(fox => fox is { Targetable: false, designContainer.Position.Y: < -0.8f }));
        Until(() => foxes.Any(fox => fox.Targetable));
        // The enemy's z of 2 plus the distance of 1 gives 3, and the enemy's own extent is added
        // to that. Single also requires that just one fox is up in this frame.
        Assert.Equal(3 + foe.AnimalExtents.Z, foxes.Single(fox => fox.Targetable).Position.Z, tolerance: 0.1);

        var places = foxes.Select(fox => fox.TargetPos).ToList();
        // Within two radii of a place lies only that place itself, so no two foxes overlap. The
        // 0.001 lets neighbours touch despite rounding.
        Assert.All(places, place => Assert.Single(places, other => Vector3.Distance(place, other) < 2 * foxes[0].AnimalRadius - 0.001f));
        // Four foxes behind two enemies line up in two rows.
        Assert.Equal(2, places.DistinctBy(place => MathF.Round(place.Z, 1)).Count());
        Until(() => Animal.diggingAnimals.Count == 0 && Wounds(foe) > 0);
    }

    [Fact]
    public void A_penguin_slides_behind_the_enemy_only_on_the_hit_that_takes_it_below_its_threshold()
    {
        var (penguin, foe) = (Hero(Penguin, "slideTriggerHealth: 0.5, slideTime: 1, distanceBehindEnemy: 2"), Dummy(0, 3));
        // SlidesAfter hits at once without waiting, so nothing else would have started the battle
        // by then.
        Battle.StartBattle();
        // Leaves 500 of 1000, which is exactly the threshold and not below it. The next hit, of 1,
        // crosses it, and even a stun does not hold the slide back.
        Assert.False(SlidesAfter(Half));
        penguin.Stun(5);
        Assert.True(SlidesAfter(1));
        Assert.Equal(1, SecondsUntil(() => penguin.Targetable), tolerance: 0.04);
        Assert.Equal(5 + foe.AnimalExtents.Z, penguin.Position.Z, tolerance: 0.1);
        // The penguin was below its threshold before this hit, so nothing is crossed.
        Assert.False(SlidesAfter(1));

        penguin.HealBackToFull();
        // Healed to 1000, it crosses the threshold again, but this blow takes all its health and
        // no slide may follow.
        Assert.False(SlidesAfter(Health));

        bool SlidesAfter(int damage)
        {
            penguin.Damage(damage, foe, AnimalTypes.Meelee);
            return Animal.diggingAnimals.Contains(penguin);
        }
    }

    [Theory]
    [MemberData(nameof(Upsets))]
    public void Whatever_upsets_a_move_the_body_is_left_on_its_feet_and_fit_to_fight(Animals species, Upset upset)
    {
        var hero = Hero(species, species == Deer ? "chanceToRetreat: 1" : "", z: -3);
        var (first, second) = (Dummy(0, 2, type: species == Cat ? AnimalTypes.Flying : AnimalTypes.Meelee), Dummy(2, 5));
        Until(() => hero.TargetAnimal == first);
        // The dummies deal no damage, so these two are hit from outside. 501 of 1000 also takes
        // the penguin below half.
        if (species is Deer or Penguin)
            hero.Damage(Half + 1, null, AnimalTypes.Meelee);
        Until(() => hero.CurrentState == AnimalStates.UsingSpecial);
        // The tiger crouches for 0.8 seconds, so 0.7 catches it just before its launch. The check
        // below proves that the upset really falls within the move.
        Host.Run(species == Tiger ? 0.7 : 0.25);
        Assert.Equal(AnimalStates.UsingSpecial, hero.CurrentState);

        Cause(upset, hero, first);
        // The patterns bind before the &&: either of the two upsets, together with either of the
        // two species. Tunnelling and sliding carry on through both upsets.
        if (upset is Upset.KnockBack or Upset.TargetDies && species is Fox or Penguin)
        {
            Until(() => hero.Targetable);
            Assert.True(hero.Position.Z > 5, "It did not get behind the enemy.");
        }

        if (upset != Upset.BattleEnds)
        {
            // With the first foe gone, the hero has to walk to the second and land three blows,
            // which a body stuck in its move could not do.
            first.DieImmedietly();
            Until(() => Wounds(second) >= 3 * Damage, limit: 20);
            Until(() => hero.CurrentState != AnimalStates.UsingSpecial, limit: 1);
        }

        string[] stances = [AnimalAnimations.Charging, AnimalAnimations.Running, AnimalAnimations.Leaping, AnimalAnimations.Slide];
        Assert.DoesNotContain(stances, hero.animalAnimator.GetBool);
        Assert.Equal((true, Vector3.Zero, false), (hero.Targetable, hero.designContainer.LocalPosition, Shows(hero, $"{species}Rush")));
        Assert.Empty(Animal.diggingAnimals);
    }

    [Theory]
    [InlineData(Rhino, "Perk_Rhino", "Perk_BoarEnd")]
    [InlineData(Fox, "Perk_FoxBurrow", "Perk_FoxEmerge")]
    public void An_opening_move_waits_out_a_pause(Animals species, string start, string end)
    {
        // The shortest delay is 0.2 seconds and the pause lasts 4, so a delay that ran on during
        // the pause would be exposed.
        Hero(species, species == Rhino ? "chargeDelayMin: 0.2" : "burrowDelayMin: 0.2", z: -3);
        Dummy(0, 3);
        Battle.StartBattle();
        Pause();
        Assert.DoesNotContain(start, Sounds);
        Until(() => Sounds.Contains(start));
        Pause();
        Assert.DoesNotContain(end, Sounds);
        Until(() => Sounds.Contains(end));
    }

    /// <summary>
    /// Steps the host for 4 seconds with the game paused and lifts the pause without another frame,
    /// so checks right after it see the paused state.
    /// </summary>
    void Pause()
    {
        MasterManager.Paused = true;
        Host.Run(4);
        MasterManager.Paused = false;
    }

    void Cause(Upset upset, Animal hero, Animal target)
    {
        switch (upset)
        {
            case Upset.KnockBack:
                // Pushes sideways along x, which leaves z free to tell whether the hero got behind
                // its enemy.
                hero.KnockBack(Vector3.UnitX, AnimalWeights.Heavy);
                break;
            case Upset.TargetDies:
                target.DieImmedietly();
                break;
            case Upset.Pause:
                Pause();
                break;
            case Upset.BattleEnds:
                Battle.EndBattle(surrender: false, BattleManager.InstantWinType.PLAYER_WIN);
                break;
            case Upset.BackToThePool:
                Reuse(hero);
                break;
        }
    }
}
