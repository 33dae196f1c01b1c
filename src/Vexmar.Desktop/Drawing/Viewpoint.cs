namespace Vexmar.Desktop;

/// <summary>
/// A camera as OpenGL needs it, and the one place where the engine's space is converted. The left-handed view and projection already
/// give the right picture; what differs is that depth runs from -1 rather than 0, and that front faces run clockwise.
/// </summary>
readonly struct Viewpoint
{
    /// <summary>Up, to the left of the picture, and a little behind the eye.</summary>
    static readonly Vector3 sun = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.45f));

    static readonly Matrix4x4 widenDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    /// <summary>A centimetre or two toward the eye at battle distance, so that marks never flicker against the ground.</summary>
    static readonly Matrix4x4 lift = Matrix4x4.CreateTranslation(0, 0, -0.00003f);

    readonly Vector2 halfView;
    readonly bool hasPerspective;

    public Viewpoint(Camera camera)
    {
        View = camera.View;
        Projection = camera.Projection * widenDepth;
        (halfView, hasPerspective) = (camera.HalfView, camera.OrthographicSize is null);

        var right = camera.Object.Right;
        var toSun = right * sun.X + Vector3.UnitY * sun.Y + Vector3.Cross(right, Vector3.UnitY) * sun.Z;
        ToSun = Vector3.Normalize(Vector3.TransformNormal(toSun, View));
    }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    /// <summary>In the camera's space.</summary>
    public Vector3 ToSun { get; }

    public Matrix4x4 ForQuads => View * Projection * lift;

    /// <summary>Whether any of a ball, given in the camera's space, can be in the picture.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var reach = halfView * (hasPerspective ? centre.Z + radius : 1);
        return centre.Z + radius > 0 && MathF.Abs(centre.X) - radius < reach.X && MathF.Abs(centre.Y) - radius < reach.Y;
    }
}
