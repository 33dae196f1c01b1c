namespace Vexmar.Engine;

/// <summary>
/// Moves <see cref="Content"/>, a child of its widget, by drag and wheel, in real time. The scroll position is the content's
/// <see cref="Widget.Offset"/>, which anyone may set.
/// </summary>
public class ScrollView(Widget content) : UIElement, IDragListener, IWheelListener
{
    /// <summary>The share of its speed that a flung list keeps after one second.</summary>
    const float Glide = 0.135f;

    /// <summary>How fast, per second, an overstretched list springs back and a turn of the wheel is played out.</summary>
    const float Snappiness = 16;

    /// <summary>Canvas units a second below which it stops.</summary>
    const float RestingSpeed = 5;

    Vector2 grabbedAt, offsetWhenGrabbed, wheelLeft;

    public Widget Content => content;

    public Widget Viewport => Widget;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Whether it can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Canvas units a notch. At 0 the wheel is left to other listeners on this widget.</summary>
    public float WheelStep { get; set; } = 220;

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far it is scrolled: from (0, 0), showing the content's top left, to (1, 1).</summary>
    public Vector2 Progress
    {
        get
        {
            Content.LayOutNow();
            var (low, high) = Limits();
            return new Vector2(Maths.InverseLerp(high.X, low.X, Content.Offset.X), Maths.InverseLerp(low.Y, high.Y, Content.Offset.Y));
        }
        set
        {
            Content.LayOutNow();
            StopMovement();
            var (low, high) = Limits();
            Content.Offset = new Vector2(float.Lerp(high.X, low.X, value.X), float.Lerp(low.Y, high.Y, value.Y));
        }
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    /// <summary>Brings something in the content as near to the middle of the view as the ends allow.</summary>
    public void CentreOn(Widget element)
    {
        element.LayOutNow();
        StopMovement();
        Content.Offset = Clamp(Content.Offset + (Viewport.Rect.Centre - element.RectIn(Viewport).Centre) * Axes);
    }

    public bool WantsDrag(Vector2 travel) => (travel * Axes).Length() > UIInput.DragThreshold;

    public void OnDragBegin()
    {
        StopMovement();
        (IsDragging, grabbedAt, offsetWhenGrabbed) = (true, Viewport.FromScreen(UIInput.PressPosition), Content.Offset);
    }

    public void OnDrag()
    {
        if (!IsDragging)
            return;

        var wanted = offsetWhenGrabbed + (Viewport.FromScreen(Pointer.Position) - grabbedAt) * Axes;
        var offset = Clamp(wanted);
        if (Elastic)
            offset += Resist(wanted - offset);

        // Averaged over the last few frames, so that a hand that stops before it lets go flings nothing.
        if (GameTime.RealDelta > 0)
            Velocity = Vector2.Lerp(Velocity, (offset - Content.Offset) / GameTime.RealDelta, Step);
        Content.Offset = offset;
    }

    public void OnDragEnd() => IsDragging = false;

    public void OnWheel(float notches)
    {
        if (IsDragging || WheelStep == 0)
            return;

        var turn = (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
        Velocity = Vector2.Zero;
        wheelLeft = Clamp(Content.Offset + wheelLeft + turn) - Content.Offset;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (IsDragging || !Widget.IsShown)
            return;

        Content.LayOutNow();
        var wheeled = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * Step;
        wheelLeft -= wheeled;
        Velocity = Inertia && Velocity.Length() > RestingSpeed ? Velocity * MathF.Pow(Glide, GameTime.RealDelta) : Vector2.Zero;

        var offset = Content.Offset + wheeled + Velocity * GameTime.RealDelta;
        var excess = offset - Clamp(offset);
        var kept = Elastic && excess.Length() > 0.5f ? 1 - Step : 0;
        Velocity *= new Vector2(excess.X == 0 ? 1 : kept * kept, excess.Y == 0 ? 1 : kept * kept);
        Content.Offset = Clamp(offset) + excess * kept;
    }

    static float Step => 1 - MathF.Exp(-Snappiness * GameTime.RealDelta);

    /// <summary>However far it is pulled past an end, it gives less than half the view.</summary>
    Vector2 Resist(Vector2 excess) => excess / 2 / (Vector2.One + Vector2.Abs(excess) / Vector2.Max(Viewport.Size, Vector2.One));

    Vector2 Clamp(Vector2 offset)
    {
        var (low, high) = Limits();
        return Vector2.Clamp(offset, low, high);
    }

    /// <summary>The offsets between which the content covers the view. Content that is smaller stays where layout put it.</summary>
    (Vector2 Low, Vector2 High) Limits()
    {
        var (view, at) = (Viewport.InnerRect, Content.RestingRect);
        var (low, high) = (view.Max - at.Max, view.Min - at.Min);
        var (x, y) = (Range(Horizontal, low.X, high.X, Content.Offset.X), Range(Vertical, low.Y, high.Y, Content.Offset.Y));
        return (new Vector2(x.Low, y.Low), new Vector2(x.High, y.High));

        static (float Low, float High) Range(bool scrolls, float low, float high, float now) =>
            !scrolls ? (now, now) : low < high ? (low, high) : (0, 0);
    }
}
