/*
 * Plays out small battles to check how animals move, choose targets, take damage and pay rewards.
 * Each test starts from the empty field that the constructor boots, spawns bodies from plain
 * sheets, changes only the stats it is about, and lets frames or seconds pass through Host. Bodies
 * act only once the battle has started, and need a few frames to choose a target.
 */
namespace Vexmar.Game.Tests;

public sealed class AnimalTests : BattleTest
{
    public AnimalTests() => BootToEmptyField();

    [Fact]
    public void A_body_walks_round_an_obstacle_and_hits_once_an_interval_through_its_clip()
    {
        var surface = NavSurface.Nearest(Vector3.Zero)!;
        // The rock stands on the straight line between the two bodies, and the surface must be
        // baked again before paths lead round it.
        surface.Object.AddChild(new SceneObject("Rock")).Add(new NavObstacle { Radius = 1 });
        surface.Bake();
        var (fighter, dummy) = (Spawn(Plain(damage: 10, speed: 2), true, z: -3), Spawn(Plain(), false, z: 3));
        Battle.StartBattle();

        var nearestToRock = float.MaxValue;
        // The first half of the condition is always true; it is there to record the smallest
        // distance to the rock on each check.
        Assert.True(
            Host.RunUntil(() => (nearestToRock = MathF.Min(nearestToRock, fighter.Position.Length())) >= 0 && dummy.CurrentHP < 100));
        Assert.True(nearestToRock >= 1);
        Assert.InRange(fighter.DistanceTo(dummy), 0.7f, 1.1f);
        // The first hit has left 90. In 3.5 seconds three more land, one a second, which leaves
        // 60.
        Host.Run(3.5);
        Assert.Equal(60, dummy.CurrentHP);
    }

    [Fact]
    public void Melee_goes_for_the_nearest_on_the_ground_then_for_fliers_then_for_the_hidden()
    {
        var (brawler, archer) = (Spawn(Plain(), true), Spawn(Plain(type: AnimalTypes.Ranged), true, x: 1));
        var hidden = Spawn(Plain(), false, z: 2);
        var flier = Spawn(Plain(type: AnimalTypes.Flying), false, z: 4);
        var (far, near) = (Spawn(Plain(), false, z: 8), Spawn(Plain(), false, z: 6));
        hidden.Targetable = false;
        Battle.StartBattle();
        Host.Step(3);
        Assert.Same(flier, archer.TargetAnimal);

        // The order goes by kind before distance: the bodies at 6 and 8 come before the flier at
        // 4, and the hidden one at 2 comes last. Each death makes the brawler choose again within
        // three frames.
        foreach (var next in new[] { near, far, flier, hidden })
        {
            Assert.Same(next, brawler.TargetAnimal);
            next.DieImmedietly();
            Host.Step(3);
        }
    }

    [Fact]
    public void A_walking_body_turns_on_whoever_hits_it_and_can_reach_one_far_larger_than_its_last_target()
    {
        BootToEmptyField();
        var walker = Spawn(Plain(damage: 10, speed: 2), isPlayer: true);
        var (_, giant) = (Spawn(Plain(), isPlayer: false, z: 4), Spawn(Plain(), isPlayer: false, z: -5, isBoss: true));
        Battle.StartBattle();
        Host.Step(3);
        // The walker has set out for the nearer body at 4; the hit names the giant behind it as
        // the attacker.
        walker.Damage(1, giant, AnimalTypes.Meelee);
        Assert.Same(giant, walker.TargetAnimal);
        Assert.True(Host.RunUntil(() => giant.CurrentHP < giant.CurrentMaxHP, limit: 10));
    }

    [Fact]
    public void An_enemy_is_scaled_by_the_level_and_has_its_perk_only_from_its_rank()
    {
        BootToEmptyField(BattleType.Campaign);
        (Levels.currentCampaignLevel.healthMultiplier, Levels.currentCampaignLevel.damageMultiplier) = (2, 3);
        var sheet = Plain(damage: 10) with { EnemyStatDampener = 0.5f };
        var (ours, theirs) = (Spawn(sheet, true), Spawn(sheet, false));
        // Our own animal keeps the sheet's values. The enemy gets 100 × 2 = 200 health, and 10 × 3
        // × 0.5 = 15 damage, as the dampener tells on the damage here.
        Assert.Equal((100, 10f, true), (ours.CurrentMaxHP, ours.GetModifiedAttackDamage(), ours.CanUsePerk));
        Assert.Equal((200, 15f, false), (theirs.CurrentMaxHP, theirs.GetModifiedAttackDamage(), theirs.CanUsePerk));
        Assert.True(Spawn(sheet, false, rank: Unit(Animals.Boar).rankPerkUnlockedAt).CanUsePerk);
        // A boss has no perk, even at rank 10.
        Assert.False(Spawn(sheet, false, rank: 10, isBoss: true).CanUsePerk);

        // In the arena the campaign's multipliers do not apply, so the enemy has the sheet's
        // values too.
        Field.SetUpFightArea(new Level(), BattleType.PvP);
        var inArena = Spawn(sheet, false);
        Assert.Equal((100, 10f), (inArena.CurrentMaxHP, inArena.GetCurrentDPS()));
    }

    [Theory]
    [InlineData(2, 100)]
    [InlineData(3, 60)]
    public void The_last_animal_cannot_be_hurt_during_the_tutorial(int level, int healthLeft)
    {
        BootToEmptyField(level: level);
        var last = Spawn(Plain(), true);
        last.Damage(40, null, AnimalTypes.Meelee);
        Assert.Equal(healthLeft, last.CurrentHP);
    }

    [Fact]
    public void A_pause_and_a_stun_hold_a_body_still_and_a_second_stun_waits_for_the_immunity()
    {
        var walker = Spawn(Plain(speed: 1) with { StunImmunity = 0.5f }, true, z: -6);
        Spawn(Plain(), false, z: 6);
        Battle.StartBattle();
        Assert.True(Moves(1));

        MasterManager.Paused = true;
        Assert.False(Moves(1));
        MasterManager.Paused = false;
        Assert.True(Moves(0.3));

        walker.Stun(1);
        // The stun lasts 1 second and these checks cover 0.8 and 0.3, so the body walks again near
        // the end. The second stun then comes within the 0.5 seconds of immunity and is ignored.
        Assert.False(Moves(0.8));
        Assert.True(Moves(0.3));
        walker.Stun(1);
        Assert.False(walker.IsStunned);

        bool Moves(double seconds)
        {
            // Two frames let a pause or stun take hold before the position is noted.
            Host.Step(2);
            var before = walker.Position;
            Host.Run(seconds);
            return walker.Position != before;
        }
    }

    [Fact]
    public void Poison_ticks_six_times_and_does_not_follow_a_body_into_its_next_life()
    {
        var victim = StartStandOff();
        victim.Poison(6);
        victim.Poison(2);
        Host.Run(8);
        // Six ticks of 2 take 12. The second poison has replaced the first, for six ticks of 6
        // would take 36.
        Assert.Equal(88, victim.CurrentHP);

        victim.Poison(6);
        // The reset restores full health, so any poison carried over would show as less than 100.
        victim.BodyContainer.Reset(isPlayer: false, 1, -1, isMenuAnimal: false);
        Host.Run(2);
        Assert.Equal(100, victim.CurrentHP);
    }

    [Fact]
    public void A_running_buff_is_not_replaced_and_multiplies_with_a_debuff()
    {
        var body = StartStandOff(Plain(damage: 10));
        body.SetBuff(ModifiableAnimalStats.Attack, 3, length: 1);
        body.SetBuff(ModifiableAnimalStats.Attack, 9, length: 9);
        body.SetDebuff(ModifiableAnimalStats.Attack, 0.5f, length: 2);
        // At first 10 × 3 × 0.5 = 15; after 1.1 seconds the buff has run out and 5 is left; after
        // 2.2 the debuff has too. The refused buff of 9 would have given 45.
        foreach (var expected in new[] { 15, 5, 10 })
        {
            Assert.Equal(expected, body.GetModifiedAttackDamage());
            Host.Run(1.1);
        }
    }

    [Fact]
    public void A_knock_back_covers_its_distance_and_a_throw_lands_again()
    {
        var body = StartStandOff();
        body.KnockBack(Vector3.UnitX, distance: 2, speed: 5);
        Assert.True(Host.RunUntil(() => !body.IsGettingKnockedBack, limit: 2));
        Assert.Equal(2, body.Position.X, 0.15f);

        // The curve lifts the body and ends at 0.1, not 0, so the end of the throw itself must put
        // the body back on the ground.
        body.KnockBack(-Vector3.UnitX, 2, 2, new Curve((0, 0), (0.5f, 1.5f), (1, 0.1f)));
        Host.Run(0.3);
        Assert.True(body.Position.Y > 0.5f);
        Assert.True(Host.RunUntil(() => !body.IsGettingKnockedBack, limit: 3));
        Assert.Equal(0, body.Position.Y);
    }

    /// <summary>
    /// Each of the first three cases has one zero, in direction, distance or speed. The last has
    /// valid numbers, so only the digging can stop it.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 5, false)]
    [InlineData(1, 0, 5, false)]
    [InlineData(1, 2, 0, false)]
    [InlineData(1, 2, 5, true)]
    public void A_knock_back_that_could_never_end_or_that_hits_a_digger_is_ignored(
        float direction, float distance, float speed, bool digging)
    {
        var body = StartStandOff();
        if (digging)
            Animal.diggingAnimals.Add(body);
        body.KnockBack(Vector3.UnitX * direction, distance, speed);
        Assert.False(body.IsGettingKnockedBack);
    }

    [Fact]
    public void A_kill_pays_once_and_the_dead_take_no_hit_and_have_no_perk()
    {
        var victim = Spawn(Plain(), false, rank: 4);
        Assert.True(victim.DamageFinalHit(100, null, AnimalTypes.Meelee));
        Assert.False(victim.DamageFinalHit(100, null, AnimalTypes.Meelee));

        Assert.Equal((0, false, false), (victim.CurrentHP, victim.CanUsePerk, victim.BodyContainer.Object.Active));
        // The sum equals the pay for one kill, so the second blow added nothing. Rank 4 reads the
        // multiplier at index 3.
        Assert.Equal((int)(10 * Variables.GetFloat(Variables.coinRewardMultiplier, 3)), Inventory.GetRewardsThisRound(Currency.Coins));
    }

    [Fact]
    public void A_boss_pays_by_sections_with_the_remainder_last_and_shrinks_on_the_spot()
    {
        var sheet = Plain(health: 300);
        var boss = Spawn(sheet with { Boss = sheet.Boss with { Health = 1, Coins = 10 } }, false, isBoss: true);
        // Away from the origin, a boss that shrank round the wrong point would be seen to drift.
        boss.ChangePosition(new Vector3(3, 0, 3));

        // Half the health passes the first of three sections but not the second, so 33 of 100
        // coins are paid, and no gems yet.
        boss.Damage(150, null, AnimalTypes.Meelee);
        Host.Run(2);
        Assert.Equal((33, 0), Pending());
        Assert.Equal(1 - Battle.BossSizeDecreasePercentage, boss.BodyContainer.Object.LocalScale.X, 0.001f);
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 0, 3), boss.designContainer.Position), 0.01f);

        // One blow through all remaining sections must still pay the rest, 67 coins, and the gems
        // that come with the death.
        boss.Damage(1e15f, null, AnimalTypes.Meelee);
        Assert.Equal((100, MasterManager.RewardsManager.GemRewardForBoss), Pending());

        static (int, int) Pending() => (Inventory.GetRewardsThisRound(Currency.Coins), Inventory.GetRewardsThisRound(Currency.Gems));
    }

    [Fact]
    public void An_ability_clip_interrupts_an_attack_and_no_attack_interrupts_it()
    {
        var recipe = Content.Load<ModelRecipe>("models/animals/Boar.yaml").With(
            Content.Parse<ModelRecipe>("clips: { slam: { length: 1, events: [{ at: .9, name: Thud }] } }", "slam.yaml"));
        var animator = Scene.Add("Body", AnimalAnimations.For(new Model(recipe)));
        var events = new List<string>();
        animator.Bind("Thud", () => events.Add("Thud"));
        animator.Bind("Attack", () => events.Add("Attack"));

        // The slam cuts off the first attack before its event. The second attack is asked for
        // during the slam and waits for its end, so a single "Attack" follows the "Thud".
        foreach (var trigger in new[] { AnimalAnimations.Attack, AnimalAnimations.Slam, AnimalAnimations.Attack })
        {
            animator.SetTrigger(trigger);
            Host.Step(3);
        }

        Host.Run(2);
        Assert.Equal(["Thud", "Attack"], events);
    }

    /// <summary>A battle in which nobody can reach anybody. Gives the enemy.</summary>
    Animal StartStandOff(AnimalSheet? sheet = null)
    {
        Spawn(Plain(), true, z: -6);
        // The enemy starts at X 0, so tests can read its X as the distance it was pushed.
        var enemy = Spawn(sheet ?? Plain(), false);
        Battle.StartBattle();
        Host.Step(3);
        return enemy;
    }
}
