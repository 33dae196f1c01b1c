/*
 * Blends position and rotation between two objects each frame: a weight of 0 gives the parent's
 * pose, 1 the target's.
 */
namespace Vexmar.Game;

/// <summary>Holds an object part of the way from its own parent to another.</summary>
public sealed class VN_ParentConstraint : Component
{
    public bool isEnabled = true;
    public float weight;
    public SceneObject? targetParent, parent, t;

    Vector3 targetPos, targetRot;

    protected override void OnUpdate()
    {
        if (!isEnabled)
            return;

        t ??= Object;
        // Filled in once and then kept, so a later change of parent is not followed.
        parent ??= t.Parent;
        // With either end gone, the object stays where it is.
        if (parent.Alive() is not { } from || targetParent.Alive() is not { } to)
            return;

        targetPos = Vector3.Lerp(from.Position, to.Position, Maths.Clamp01(weight));
        targetRot = Vector3.Lerp(from.Rotation.ToEuler(), to.Rotation.ToEuler(), Maths.Clamp01(weight));
        t.Position = targetPos;
        t.Rotation = Rotations.Euler(targetRot);
    }
}
