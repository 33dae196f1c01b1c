/*
 * Keeps an object's pose relative to its parent and derives the world pose from it on demand.
 * Setters change only the local parts and mark the object and its descendants stale; the next read
 * of a world matrix or rotation recomputes it, refreshing stale ancestors on the way. World
 * setters convert through the parent first, so they depend on its current pose.
 */
namespace Vexmar.Engine;

// Space is left-handed: x right, y up, z forward.
public partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    Matrix4x4 localToWorld;
    Quaternion worldRotation;
    bool poseIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetPosePart(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetPosePart(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPosePart(ref localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        // The inverse of RefreshPose's parent * local; the conjugate is the inverse only for unit
        // quaternions. Under a parent turned 90 degrees about Y, a world turn of 120 is stored as
        // 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => Parent is null ? localScale : localScale * Parent.WorldScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Refers to the cached field itself, so copy the matrix to keep its value past a later pose
    /// change.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return ref localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's space. An object scaled to nothing has only its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var worldToLocal) ? Vector3.Transform(worldPoint, worldToLocal) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Look(worldPoint - Position);

    /// <summary>This object's own position, rotation or scale changed.</summary>
    protected virtual void OnPoseChanged() { }

    void SetPosePart<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidatePose();
        // Comes after the invalidation, so an override that reads the world pose gets the new one.
        // Descendants go stale too but are not notified.
        OnPoseChanged();
    }

    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        // World scale 6 under a parent scale of 2 is stored as 3. If any parent axis is 0 the
        // division has no answer, and the local scale stays as it was.
        if ((Parent?.WorldScale ?? Vector3.One) is { X: not 0, Y: not 0, Z: not 0 } parentScale)
            LocalScale = scale / parentScale;
    }

    // A stale object's descendants are all stale, so the walk can stop there.
    void InvalidatePose()
    {
        if (poseIsStale)
            return;

        poseIsStale = true;
        foreach (var child in children)
            child.InvalidatePose();
    }

    void RefreshPose()
    {
        if (!poseIsStale)
            return;

        poseIsStale = false;
        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not null)
        {
            // Local comes first because vectors are multiplied from the left. Reading this
            // property also refreshes the parent, which the next line needs as it takes the
            // parent's field directly.
            localToWorld *= Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * localRotation;
        }
    }
}
