/*
 * Checks what the pointer and thrown food do once a fight is running: a click throws food, a drag
 * pans the camera, and the wheel zooms. StartFight reaches the fight through the set-up screen,
 * while the healing test spawns its own bodies on an empty field to know their exact distances.
 */
namespace Vexmar.Game.Tests;

public sealed class BattleInputTests : SetUpTest
{
    static FeedingManager Feeding => MasterManager.FeedingManager;

    static Vector2 Middle => App.ScreenSize / 2;

    /// <summary>
    /// A slip of 5 pixels still counts as a click, while 25 make a drag. Level 9 throws nothing
    /// even without any movement.
    /// </summary>
    [Theory]
    [InlineData(10, 5, true)]
    [InlineData(10, 25, false)]
    [InlineData(9, 0, false)]
    public void A_click_throws_food_from_its_level_and_a_drag_does_not(int level, float pixels, bool throws)
    {
        StartFight(level);
        MoveTo(Middle);
        Pointer.Press();
        Host.Step();
        MoveTo(Middle + new Vector2(pixels, 0));
        Host.LetGo();

        Assert.Equal(throws, !Feeding.IsFoodCooldownOkay);
    }

    [Fact]
    public void Food_heals_the_players_animals_near_it_once_per_cooldown()
    {
        BootToEmptyField(level: 10);
        Host.Run(Feeding.throwCooldown + 0.1);
        (Feeding.healRadius, Feeding.healPercentage) = (2, 0.5f);
        Animal[] bodies =
            [Spawn(Plain(), true, x: 1.9f), Spawn(Plain(), true, z: 1), Spawn(Plain(), true, x: -2), Spawn(Plain(), false, z: -1)];
        foreach (var (body, wound) in bodies.Zip([80, 20, 80, 80]))
            body.Damage(wound, null, AnimalTypes.Meelee);

        Battle.ThrowFood(Vector3.Zero);
        Host.Run(Feeding.animationTime / 2);
        // Falls within the cooldown and must do nothing. A second helping would bring the first
        // animal to 100 instead of 70.
        Battle.ThrowFood(Vector3.Zero);
        Assert.Equal(20, bodies[0].CurrentHP);

        Host.Run(2 * Feeding.animationTime);
        // Half of 100 is added within the radius: 20 becomes 70, and 80 stops at 100. The animal
        // exactly 2 away and the enemy stay at 20.
        Assert.Equal([70, 100, 20, 20], bodies.Select(body => (int)body.CurrentHP));
    }

    [Fact]
    public void A_drag_pans_the_battle_and_the_wheel_zooms_it()
    {
        StartFight(10);
        var rig = BattlefieldCamera.instance!;
        MoveTo(Middle);
        var view = rig.cam.FieldOfView;
        Pointer.Scroll(1);
        Host.Step();
        var before = rig.Object.Position;
        Pointer.Press();
        Host.Step();
        Host.MoveBy(200, 0, frames: 5);

        Assert.True(rig.cam.FieldOfView < view - 1);
        Assert.True(rig.Object.Position.X < before.X - 0.5f);
    }

    void StartFight(int level)
    {
        OpenSetUp(level);
        // Lets the cooldown pass first, so that a throw in the fight is not refused for that
        // reason.
        Host.Run(Feeding.throwCooldown);
        Click("Fight");
        Host.Run(1);
    }
}
