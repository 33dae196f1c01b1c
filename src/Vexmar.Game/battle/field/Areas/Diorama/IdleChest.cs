/*
 * Builds the chest object with its model, collider and obstacle, and returns the Animator through
 * which MenuDiorama drives it. A trigger makes it gulp a coin, and a flag holds it open.
 */
namespace Vexmar.Game;

/// <summary>The chest in the menu's diorama. It gulps the coins that reach it, and stands open once it is full.</summary>
public static class IdleChest
{
    public const string Tag = "IdleChest";
    /// <summary>
    /// MenuDiorama compares the animator's current state with Closed and Full, so these must remain
    /// the state names. CoinTrigger names both a state and its trigger.
    /// </summary>
    public const string Closed = "Idle Closed", Full = "Idle Full", FullFlag = "ChestFull", CoinTrigger = "CoinCollection";

    const int Triangles = 4000;

    public static Animator Create()
    {
        var model = Model.Load("props/IdleChest");
        // A gulp always ends in Closed, the only way into Full, so a chest that fills during a
        // gulp opens after it.
        var graph = new AnimationGraph(
            new AnimationState(
                Closed, model.Clips["closed"], new(Full) { If = FullFlag, Fade = 0.3f }, new(CoinTrigger) { Trigger = CoinTrigger }),
            new AnimationState(CoinTrigger, model.Clips["gulp"], new Transition(Closed) { AtEnd = true }),
            new AnimationState(Full, model.Clips["full"], new Transition(Closed) { Unless = FullFlag, Fade = 0.3f }));

        var chest = new SceneObject(Tag) { Tag = Tag };
        var animator = chest.Add(new Animator(graph));
        chest.Add(new RigRenderer(model, animator, Triangles));
        chest.Add(new BoxCollider { Centre = new Vector3(0, 0.45f, 0), Size = new Vector3(1.3f, 1, 1) });
        chest.Add(new NavObstacle { Radius = 0.45f, Length = 0.4f });
        return animator;
    }
}
