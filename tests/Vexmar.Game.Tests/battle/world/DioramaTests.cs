/*
 * Checks the small endless fight shown behind the menu: its units are replaced as they fall, its
 * chest collects coins, and its animals return to the pool when the battlefield is shown. The
 * tests run the menu and count the units out of the pool.
 */
namespace Vexmar.Game.Tests;

public sealed class DioramaTests : BattleTest
{
    static MenuDiorama Diorama => MenuDiorama.activeInstance!;

    static List<AnimalBodyContainer> Standing => AnimalPool.Instance.Object.FindAllBelow<AnimalBodyContainer>();

    [Fact]
    public void Raiders_fall_feed_the_chest_and_are_replaced_by_single_brawlers()
    {
        BootAtLevel(20);
        MasterManager.AreaManager.SwitchArea(MenuAreas.GameArea, MenuAreas.Menu);
        var gulps = 0;
        // A coin counts when the chest leaves its coin state, so each finished gulp is counted
        // once.
        Diorama.chestAnimator.StateExited += state => gulps += state == IdleChest.CoinTrigger ? 1 : 0;
        for (var second = 0; second < 120; second++)
        {
            Host.Run(1);
            // Checked every second for two minutes: losses must be made good at once, and each
            // unit holds a single animal that does not shoot.
            Assert.Equal(Diorama.playerSpawnCount + Diorama.enemySpawnCount, Standing.Count);
            Assert.All(Standing, unit => Assert.NotEqual(AnimalTypes.Ranged, Assert.Single(unit.Animals).AnimalType));
        }

        Assert.True(gulps >= 5, $"The chest took coins only {gulps} times.");
    }

    [Fact]
    public void Friends_fight_back_against_a_raider_that_hits_them_from_beyond_their_watch()
    {
        Boot();
        // At zero the friends' own watch finds no one, so a fight has to begin with the raiders.
        Diorama.playerTargetDistance = 0;
        Assert.True(Host.RunUntil(() => Standing.Exists(unit => unit.Animals[0].CurrentHP < unit.Animals[0].CurrentMaxHP), limit: 20));
    }

    [Fact]
    public void A_player_who_has_only_archers_is_guarded_by_boars()
    {
        BootWithSave(() => ExtendedPrefs.SetString($"{SavedStrings.ArmyInventory}", $"{(int)Animals.Cobra}:0:1"));
        Assert.False(Army.AnimalUnlocked(Boar));
        // Two boars stand guard although the player has not unlocked them, as the saved army
        // offers only a cobra.
        Assert.Equal([Boar, Boar], Standing.Where(unit => unit.IsPlayer).Select(unit => unit.ID));
    }

    [Fact]
    public void Its_animals_go_back_to_the_pool_while_the_battlefield_is_shown()
    {
        Boot();
        MasterManager.AreaManager.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        MasterManager.AreaManager.ChangeArea();
        Assert.Empty(Standing);

        MasterManager.AreaManager.SwitchArea(MenuAreas.GameArea, MenuAreas.Menu);
        Assert.Equal(Diorama.playerSpawnCount + Diorama.enemySpawnCount, Standing.Count);
    }

    [Fact]
    public void The_chest_can_be_tapped_and_stands_open_while_it_is_full()
    {
        Boot();
        var (camera, chest) = (Camera.Main!, Diorama.chestAnimator);
        // Aims half a unit above the chest's base, and the ray's mask admits all layers instead of
        // singling out the chest.
        var onScreen = camera.WorldToScreen(chest.Object.Position + Vector3.UnitY / 2);
        Assert.Equal(IdleChest.Tag, Physics.Cast(camera.ScreenToRay(onScreen), ~0)?.Object.Tag);

        MasterManager.SaveManager.SetInt(SavedInts.CurrentCoinCoffiers, 100_000, saveImmediately: false);
        Host.Run(2);
        Assert.Equal(IdleChest.Full, chest.CurrentState());

        // Claiming empties the full chest, so it must shut within three steps.
        MasterManager.RewardsManager.ClaimIdleChest(addMultiplier: false);
        Host.Step(3);
        Assert.Equal(IdleChest.Closed, chest.CurrentState());
    }
}
