/*
 * Stages a fight between two menu animals in the active diorama: a defender is given a raider as
 * target, and the host runs until that target is cleared.
 */
namespace Vexmar.Game.Tests;

public sealed class MenuFighterTests : BattleTest
{
    [Fact]
    public void A_friend_walks_up_to_a_raider_and_sends_it_back_to_its_spawn_point_unhurt_itself()
    {
        Boot();
        var diorama = MenuDiorama.activeInstance!;
        var (friend, raider) = (Fighter(true, diorama.playerDefensePoint), Fighter(false, diorama.enemySpawnPoint));
        // Moves the raider next to the defender, while its post remains the enemy spawn point to
        // which it must return.
        raider.Object.Position = diorama.playerDefensePoint.Position + Vector3.UnitX * 1.5f;
        friend.target = raider;
        friend.Activate();

        Assert.True(Host.RunUntil(() => friend.target is null, limit: 10));
        Assert.Equal(0, Vector3.Distance(diorama.enemySpawnPoint.Position, raider.Object.Position), 0.01f);
        // A hit equal to its whole health is refused once the raider has been sent back.
        Assert.False(raider.Damage(15));
        Assert.False(friend.Damage(1000));

        // Both fighters get the same numbers; 10 damage against 15 health takes two hits.
        Animal_Menu Fighter(bool isPlayer, SceneObject post)
        {
            var body = new SceneObject("Fighter");
            var fighter = body.Add(new Animal_Menu
            {
                agent = body.Add(new NavAgent { Radius = 0.3f }),
                animator = body.Add(AnimalAnimations.For(AnimalModels.Of(Animals.Boar))),
                deathPivot = body,
                health = 15,
                damage = 10,
                attackRange = 0.3f,
                walkingMovementSpeed = 2,
                attackingMovementSpeed = 1,
                slowdownDistance = 1,
                retreatTime = 1,
            });
            Scene.Add(body);
            fighter.Initialise(isPlayer, diorama, post);
            return fighter;
        }
    }
}
