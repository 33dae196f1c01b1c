/*
 * Checks how the animal pool and the effect pools hand out, take back and replace their objects.
 * The animal tests go through MasterManager.AnimalPool after a boot, while the effects test builds
 * its own FXMaster with two small pools, so that reuse shows after a few calls.
 */
namespace Vexmar.Game.Tests;

public sealed class PoolTests : BattleTest
{
    static AnimalPool Pool => MasterManager.AnimalPool;

    [Fact]
    public void The_pool_grows_on_demand_and_culls_only_what_is_not_in_use()
    {
        BootAtLevel(0);
        var units = Enumerable.Range(0, 5).Select(_ => Take()).ToList();
        Assert.Equal(5, units.Distinct().Count());

        units.Skip(1).ToList().ForEach(unit => unit.Disable());
        Pool.UpdateForNewContainer();
        Pool.TriggerCull();
        // The cull is spread over time: right after the call at most one unit is gone, and a
        // second later all four idle ones are.
        Assert.InRange(units.Count(unit => unit.IsDestroyed), 0, 1);
        Host.Run(1);
        Assert.Equal([false, true, true, true, true], units.Select(unit => unit.IsDestroyed));

        static AnimalBodyContainer Take()
        {
            var unit = Pool.GetAnimalFromPool((int)Animals.Moose)!;
            unit.Object.Active = true;
            return unit;
        }
    }

    [Fact]
    public void An_unknown_animal_or_a_missing_boss_is_reported_and_gives_none()
    {
        Boot();
        // Leaves one known animal and gives it no boss, so both lookups below must fail.
        MasterManager.AnimalsContainer.animals = [new AnimalUnit(Plain()) { boss = null }];

        Assert.Null(Pool.GetAnimalFromPool(999));
        ExpectError("Can't get animal from pool, make sure it exists 999");
        Assert.Null(Pool.GetBossFromPool(Boar));
        ExpectError($"Boss pool doesn't contain {Boar}");
    }

    [Fact]
    public void A_ring_of_effects_is_reused_in_turn_and_an_expanding_pool_only_what_came_back()
    {
        Scene.Add("FX", new FXMaster(
        [
            new FXPool(FXTypes.SmokePuff, () => new SceneObject(), PoolBehaviourType.Recycle, poolSize: 2),
            new FXPool(FXTypes.StunSmall, () => new SceneObject(), PoolBehaviourType.Expand, poolSize: 1),
        ]));
        Host.Step();

        Assert.Null(Emit(FXTypes.StunBurst));
        // The ring holds two, so the third call takes the first effect back although nobody freed
        // it.
        var (first, second, third) = (Emit(FXTypes.SmokePuff), Emit(FXTypes.SmokePuff), Emit(FXTypes.SmokePuff));
        Assert.True(first != second && first == third);

        var held = Emit(FXTypes.StunSmall)!;
        Assert.NotSame(held, Emit(FXTypes.StunSmall));
        FXMaster.FreeFXInstance(FXTypes.StunSmall, held);
        // Freeing twice must count once. Otherwise the two calls below would both be given this
        // same object.
        FXMaster.FreeFXInstance(FXTypes.StunSmall, held);
        Assert.Same(held, Emit(FXTypes.StunSmall));
        Assert.NotSame(held, Emit(FXTypes.StunSmall));

        // The second effect is next in the ring. Once destroyed, it must be replaced by a live
        // one.
        second!.Destroy();
        Assert.True(Emit(FXTypes.SmokePuff)!.IsActive);

        static SceneObject? Emit(FXTypes kind) => FXMaster.EmitFX(kind, Vector3.Zero);
    }
}
