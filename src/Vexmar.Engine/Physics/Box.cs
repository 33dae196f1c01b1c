/*
 * Answers nearest-point and ray queries for box colliders and triggers by turning the input into
 * the box's own axes, where each axis can be treated separately.
 */
namespace Vexmar.Engine;

/// <summary>A turned box in the world, reaching <paramref name="Half"/> from its centre along its own axes.</summary>
readonly record struct Box(Vector3 Centre, Vector3 Half, Quaternion Rotation)
{
    /// <summary>
    /// A mirrored scale is negative; Abs keeps Half from going below zero, as the clamp in
    /// ClosestTo needs.
    /// </summary>
    public static Box On(SceneObject holder, Vector3 localCentre, Vector3 localSize) =>
        new(holder.ToWorld(localCentre), Vector3.Abs(localSize * holder.WorldScale) / 2, holder.Rotation);

    public Vector3 ClosestTo(Vector3 point) => Centre + Vector3.Transform(Vector3.Clamp(Unturn(point - Centre), -Half, Half), Rotation);

    /// <inheritdoc cref="Collider.Cast"/>
    public float? Cast(Ray ray, float margin)
    {
        var (origin, direction, half) = (Unturn(ray.Origin - Centre), Unturn(ray.Direction), Half + new Vector3(margin));
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            // Parallel to this pair of faces, the ray misses unless it starts between them;
            // dividing would fail here.
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return null;
                continue;
            }

            var (near, far) = ((-half[axis] - origin[axis]) / direction[axis], (half[axis] - origin[axis]) / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }

        // The ray is inside while all axis intervals overlap: entering at 2 and 3, leaving at 5
        // and 4, gives 3. Starting inside gives 0.
        return enter <= leave ? enter : null;
    }

    Vector3 Unturn(Vector3 vector) => Vector3.Transform(vector, Quaternion.Conjugate(Rotation));
}
