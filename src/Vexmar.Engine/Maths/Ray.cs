namespace Vexmar.Engine;

/// <summary>A half-line; <paramref name="Direction"/> has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at <paramref name="height"/>, if it does.</summary>
    public Vector3? AtHeight(float height) =>
        (height - Origin.Y) / Direction.Y is >= 0 and < float.PositiveInfinity and var distance ? At(distance) : null;
}
