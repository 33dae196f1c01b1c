namespace Vexmar.Game;

/// <summary>Moves its object under another as soon as it is created.</summary>
public sealed class ChildToTransform : Component
{
    public required SceneObject targetParent;
    public bool maintainOffset;

    protected override void OnCreate()
    {
        Object.SetParent(targetParent, keepWorldPose: true);
        if (!maintainOffset)
            Object.LocalPosition = Vector3.Zero;
    }
}
