namespace Vexmar.Engine;

/// <summary>
/// A rectangle of the UI, measured in canvas units with y up; its world space is the screen, in pixels. Layout decides its size
/// and where it rests. <see cref="Offset"/>, <see cref="Shift"/>, scale and rotation move it from there and cost no layout.
/// </summary>
public partial class Widget(string name = "") : SceneObject(name), IWidget
{
    Vector2 restingPlace;
    bool placing;

    Widget IWidget.Widget => this;

    /// <summary>The size that the last layout gave it. See <see cref="LayOutNow"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Its rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The smallest upright rectangle of the screen that holds it.</summary>
    public Rect ScreenRect => Bounds(LocalToWorld);

    /// <summary>How far it stands from where layout put it. Setting its position sets this.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            ApplyPosition();
        }
    }

    /// <summary>A second offset, for animations, so that they need not know the first.</summary>
    public Vector2 Shift
    {
        get;
        set
        {
            field = value;
            ApplyPosition();
        }
    }

    /// <summary>The same scale on every axis, about the pivot.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    /// <summary>Degrees anticlockwise, about the pivot.</summary>
    public float Angle
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));
        set => LocalRotation = Rotations.Euler(0, 0, value);
    }

    /// <summary>Where its pivot is on the screen, with any pending layout done first.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            LayOutNow();
            return Position.AsVector2();
        }
        set
        {
            LayOutNow();
            Position = new Vector3(value, 0);
        }
    }

    /// <summary>Cuts off, for the eye and the pointer, whatever its children have outside its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    public Graphic? Graphic { get; private set; }

    public LayoutGroup? LayoutGroup { get; private set; }

    /// <summary>Where it would lie in its parent, at its present scale, with no offset.</summary>
    internal Rect RestingRect => new(restingPlace + Rect.Min * LocalScale.AsVector2(), Size * LocalScale.AsVector2());

    internal Canvas? Canvas { get; private set; }

    internal CanvasGroup? Group { get; private set; }

    internal HitTester? HitTester { get; private set; }

    /// <summary>Active, with no canvas switched off at or above it, and not faded to nothing.</summary>
    public bool IsVisible => IsShown && Opacity > 0;

    /// <summary>Active, with no canvas switched off at or above it.</summary>
    public bool IsShown => IsActive && Canvas?.Enabled != false && (Parent is Widget parent ? parent.IsShown : Canvas is not null);

    /// <summary>The opacities of its group and of all the groups above it, together.</summary>
    public float Opacity => (Group?.Alpha ?? 1) * ((Parent as Widget)?.Opacity ?? 1);

    /// <summary>A point of the screen in its own space.</summary>
    public Vector2 FromScreen(Vector2 point) => ToLocal(new Vector3(point, 0)).AsVector2();

    public bool ContainsScreenPoint(Vector2 point) => ScreenRect.Contains(point) && Rect.Contains(FromScreen(point));

    /// <summary>The smallest upright rectangle in <paramref name="other"/>'s space that holds it.</summary>
    public Rect RectIn(SceneObject other) =>
        Matrix4x4.Invert(other.LocalToWorld, out var toOther) ? Bounds(LocalToWorld * toOther) : default;

    /// <summary>Puts its pivot over a point of the world, as <paramref name="camera"/> (or the main one) shows it.</summary>
    public void PlaceOver(Vector3 worldPoint, Camera? camera = null)
    {
        if ((camera ?? Camera.Main) is { } eye)
            ScreenPosition = eye.WorldToScreen(worldPoint);
    }

    protected override void OnPoseChanged()
    {
        if (!placing && LocalPosition.AsVector2() != restingPlace + Offset + Shift)
            Offset = LocalPosition.AsVector2() - restingPlace - Shift;
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnComponentsChanged()
    {
        (Graphic, LayoutGroup) = (Find<Graphic>(), Find<LayoutGroup>());
        (Canvas, Group, HitTester) = (Find<Canvas>(), Find<CanvasGroup>(), Find<HitTester>());
        InvalidateLayout();
    }

    void ApplyPosition()
    {
        placing = true;
        LocalPosition = new Vector3(restingPlace + Offset + Shift, 0);
        placing = false;
    }

    Rect Bounds(in Matrix4x4 transform)
    {
        var centre = Vector2.Transform(Rect.Centre, transform);
        var size = Vector2.Abs(transform.X.AsVector2()) * Size.X + Vector2.Abs(transform.Y.AsVector2()) * Size.Y;
        return new Rect(centre - size / 2, size);
    }
}
