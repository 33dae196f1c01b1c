/*
 * Fires pooled projectiles in a running battle and checks whom they hit, what they leave behind
 * and what they forget on reuse. The constructor puts the owner on the player's side, and Fire
 * takes a shot from the pool and launches it in the owner's name. A test adds perks to the
 * returned shot before the next frame, then steps the host and reads health and conditions.
 */
namespace Vexmar.Game.Tests;

public sealed class ProjectileTests : BattleTest
{
    readonly Animal owner;

    public ProjectileTests()
    {
        BootToEmptyField();
        owner = Spawn(Plain(), true, z: -3);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2)]
    public void Every_kind_of_shot_passes_a_friend_and_comes_down_on_the_smallest_enemy(float launchHeight)
    {
        // The friend stands between the owner and the enemy, right under the line of fire.
        var (friend, enemy) = (Spawn(Plain(), true, z: -2), Spawn(Plain() with { Radius = 0.15f }, false, z: 1));
        Battle.StartBattle();
        foreach (var type in Enum.GetValues<ProjectileType>())
        {
            Fire(type, enemy.Position, launchHeight);
            Host.Run(2);
            Assert.True(enemy.CurrentHP == 90, $"{type} left {enemy.CurrentHP} health.");
            // Restores 100 health, so that 90 means exactly one hit of 10 for the next type too.
            enemy.HealBackToFull();
        }

        Assert.Equal(100, friend.CurrentHP);
    }

    [Fact]
    public void An_archer_keeps_its_distance_and_wins()
    {
        var (archer, dummy) = (Spawn(Plain(damage: 50, speed: 2, type: AnimalTypes.Ranged), true, x: 2), Spawn(Plain(), false, z: 8));
        Assert.True(FightItOut());
        Assert.True(archer.DistanceTo(dummy) > archer.baseAttackRange);
    }

    [Theory]
    [InlineData(ProjectileType.Barrell, 90, 100, 100)]
    [InlineData(ProjectileType.Nut, 90, 90, 100)]
    public void A_blast_on_the_ground_hits_all_in_its_radius_unless_it_is_a_barrel(ProjectileType type, int first, int second, int outside)
    {
        // Two stand 1.2 from the blast, within its radius of 2, and the third stands 4 away. A
        // barrel hurts just one of the near two.
        Animal[] enemies = [Spawn(Plain(), false, x: 1.2f), Spawn(Plain(), false, x: -1.2f), Spawn(Plain(), false, x: 4)];
        Battle.StartBattle();
        Fire(type, Vector3.Zero).InitialiseExploding(2, FXTypes.BarrelBurstMedium);
        Host.Run(2);
        Assert.Equal([first, second, outside], enemies.Select(enemy => enemy.CurrentHP));
    }

    [Fact]
    public void A_reused_shot_forgets_its_perks_and_a_poison_pool_poisons_each_enemy_once()
    {
        var (target, bystander) = (Spawn(Plain(), false), Spawn(Plain(), false, x: 1));
        Battle.StartBattle();
        var shot = Fire(ProjectileType.Poison, target.Position);
        shot.InitialiseStun(StunLevels.Light, chanceToStun: 0);
        shot.InitialisePoisonPool(PoisonCloud.Template, FXTypes.PoisonPoolSmall, duration: 6, poolLifespan: 20, range: 2);
        Assert.True(Host.RunUntil(() => target.IsStunned && bystander.IsPoisoned, limit: 2));
        // Outlasts the poison's 6 seconds but not the pool's 20. The bystander still stands in the
        // pool, so its recovery shows that it was poisoned only once.
        Host.Run(7);
        Assert.False(bystander.IsPoisoned);

        // The pool returns the same object, this time without perks added. Neither a stun nor
        // poison may follow, though the old pool has not run out.
        Assert.Same(shot, Fire(ProjectileType.Poison, target.Position));
        Assert.False(Host.RunUntil(() => target.IsStunned || bystander.IsPoisoned, limit: 2));
    }

    [Fact]
    public void A_toxic_cloud_hurts_by_the_second_waits_out_a_pause_and_goes_with_the_battle()
    {
        var enemy = Spawn(Plain(), false);
        Battle.StartBattle();
        var cloud = Cloud.Place<ToxicCloud>(ToxicCloud.Template, Vector3.Zero);
        cloud.Initialise(dps: 10, lifeSpan: 60, range: 5, FXTypes.ToxicCloudSmall, isPlayer: true);
        Host.Run(1.05);
        MasterManager.Paused = true;
        Host.Run(1);
        // 10 a second over 1.05 seconds comes to 10.5, seen here as 11 lost, and the paused second
        // adds nothing. The owner is 3 away, inside the range of 5, but on the cloud's own side.
        Assert.Equal((89, 100), (enemy.CurrentHP, owner.CurrentHP));

        Battle.GiveUp();
        Host.Step();
        Assert.True(cloud.IsDestroyed);
    }

    Projectile Fire(ProjectileType type, Vector3 aim, float launchHeight = 0.5f)
    {
        var shot = MasterManager.ProjectilePool.GetProjectileFromPool(type)!;
        shot.Object.Active = true;
        // The launch point is a bare scene object above the owner, which lets a test choose the
        // height without a model.
        shot.Initialise(
            8, aim, owner, 10, new SceneObject { Position = owner.Position with { Y = launchHeight } }, isPerkProjectile: false);
        return shot;
    }
}
