namespace Vexmar.Game;

/// <summary>Keeps an effect on its target without being its child, so that it plays on when the target is switched off.</summary>
public sealed class FxTransformFollow : Component
{
    SceneObject? followTarget;

    public void SetTarget(SceneObject? target)
    {
        followTarget = target;
        Follow();
    }

    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (followTarget.Alive() is { } target)
            (Object.Position, Object.Rotation) = (target.Position, target.Rotation);
    }
}
