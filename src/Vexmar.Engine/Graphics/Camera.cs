namespace Vexmar.Engine;

/// <summary>Looks along its object's forward direction and fills the window. Screen points are pixels with y up.</summary>
public sealed class Camera : Component
{
    /// <summary>The game is framed for this shape. A wider window shows more at the sides, a narrower one more above and below.</summary>
    public const float DesignAspect = 9f / 16;

    static readonly List<Camera> running = [];

    /// <summary>The running cameras in the order they draw.</summary>
    public static IReadOnlyList<Camera> All => running;

    public static Camera? Main => running.FirstOrDefault();

    /// <summary>Degrees from the bottom of the design frame to its top.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>When set, there is no perspective and the design frame is twice this tall.</summary>
    public float? OrthographicSize { get; set; }

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 300;

    /// <summary>The sky. Null leaves what earlier cameras drew.</summary>
    public Colour? Background { get; set; }

    /// <summary>One bit for each layer it shows.</summary>
    public int LayerMask { get; set; } = ~0;

    public DepthCapture DepthCapture { get; set; }

    /// <summary>Higher draws later.</summary>
    public int Order { get; init; }

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Object.Position, Object.Forward, Object.Up);

    /// <summary>Left-handed, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection =>
        OrthographicSize is null
            ? Matrix4x4.CreatePerspectiveLeftHanded(2 * HalfView.X * Near, 2 * HalfView.Y * Near, Near, Far)
            : Matrix4x4.CreateOrthographicLeftHanded(2 * HalfView.X, 2 * HalfView.Y, Near, Far);

    /// <summary>Half the width and height of what the window shows, one unit in front of the camera.</summary>
    public Vector2 HalfView
    {
        get
        {
            var aspect = App.ScreenSize.X / App.ScreenSize.Y;
            var designHeight = OrthographicSize ?? MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
            return new Vector2(aspect, 1) * designHeight * MathF.Max(1, DesignAspect / aspect);
        }
    }

    /// <summary>From (0, 0) at the window's bottom left to (1, 1); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var across = new Vector2(seen.X, seen.Y) / HalfView / (OrthographicSize is null ? seen.Z : 1);
        return new Vector3((across + Vector2.One) / 2, seen.Z);
    }

    public Vector2 WorldToScreen(Vector3 point) => WorldToViewport(point).AsVector2() * App.ScreenSize;

    public Ray ScreenToRay(Vector2 point)
    {
        var across = (point / App.ScreenSize * 2 - Vector2.One) * HalfView;
        var offset = Object.Right * across.X + Object.Up * across.Y;
        return OrthographicSize is null
            ? new Ray(Object.Position, Vector3.Normalize(Object.Forward + offset))
            : new Ray(Object.Position + offset, Object.Forward);
    }

    protected override void OnEnable() => running.Insert(running.Count(other => other.Order <= Order), this);

    protected override void OnDisable() => running.Remove(this);
}
