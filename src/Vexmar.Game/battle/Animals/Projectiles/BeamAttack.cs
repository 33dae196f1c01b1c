namespace Vexmar.Game;

/// <summary>Keeps the list of what a beam touches. It needs a <see cref="Trigger"/> on its object.</summary>
public sealed class BeamAttack : Component
{
    readonly List<Collider> collidersTouching = [];

    public IReadOnlyList<Collider> CollidersTouching => collidersTouching;

    protected override void OnCreate()
    {
        var trigger = Object.Get<Trigger>();
        trigger.Entered += collider =>
        {
            Log.Info($" Beam Attack entered {collider.Name}");
            if (!collidersTouching.Contains(collider))
                collidersTouching.Add(collider);
        };
        trigger.Exited += collider =>
        {
            Log.Info($" Beam Attack exited {collider.Name}");
            collidersTouching.Remove(collider);
        };
    }

    protected override void OnDisable() => collidersTouching.Clear();
}
