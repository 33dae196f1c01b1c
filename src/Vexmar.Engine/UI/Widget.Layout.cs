namespace Vexmar.Engine;

// A widget is as large as what it holds, unless it is given a size or its anchors stretch it. Changes only mark the way up to the
// canvas; the work is done once, before the frame's hit tests or its drawing.
public partial class Widget
{
    /// <summary>The width on offer when <see cref="measured"/> was worked out; not a number once that is out of date.</summary>
    float measuredFor = float.NaN;
    Vector2 measured;
    bool needsArranging = true;

    /// <summary>The part of its parent that it is tied to. Unset: the centre, or whatever its parent's layout group prefers.</summary>
    public Anchor? Anchor { get; set => Change(ref field, value); }

    /// <summary>
    /// What it turns and scales about, from (0, 0) at its bottom left to (1, 1). It has no say in where the rectangle is.
    /// </summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>Unset: as wide as what it holds.</summary>
    public float? Width { get; set => Change(ref field, value); }

    /// <summary>Unset: as tall as what it holds.</summary>
    public float? Height { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>Room kept free around it.</summary>
    public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>Room kept free between its edge and its children.</summary>
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that the other children of a row or column leave.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Placed by its anchor alone, on the parent's whole rectangle, and no part of the parent's size: a badge, a glow.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    /// <summary>Reaches past the sides of the canvas to those of a wide window.</summary>
    public bool Bleeds { get; set => Change(ref field, value); }

    /// <summary>May be wider than its parent, as what scrolls sideways must.</summary>
    public bool Overflows { get; set => Change(ref field, value); }

    internal Rect InnerRect => Padding.Shrink(Rect);

    public void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
            (widget.measuredFor, widget.needsArranging) = (float.NaN, true);
    }

    /// <summary>Brings its size and place, and those of all below it, up to date now, even on a hidden canvas.</summary>
    public void LayOutNow()
    {
        if (Parent is Widget parent)
            parent.LayOutNow();
        else if (Canvas is not null)
            FillWindow();
        else if (needsArranging)
            Size = Measure(float.PositiveInfinity);
        Arrange();
    }

    /// <summary>The size it would like, margin apart, when it may be <paramref name="availableWidth"/> wide.</summary>
    public Vector2 Measure(float availableWidth)
    {
        var limit = Width ?? MathF.Max(MinSize.X, Overflows ? MaxSize.X : MathF.Min(availableWidth, MaxSize.X));
        if (limit == measuredFor)
            return measured;

        var content = Width is null || Height is null ? MeasureContent(limit) : default;
        content = Vector2.Max(MinSize, Vector2.Min(content, MaxSize));
        measuredFor = limit;
        return measured = new Vector2(Width ?? content.X, Height ?? content.Y);
    }

    /// <summary>What it would like together with its margin.</summary>
    internal Vector2 MeasureOuter(float availableWidth) => Measure(availableWidth - Margin.Size.X) + Margin.Size;

    /// <summary>Takes its place within <paramref name="room"/>, a rectangle in its parent's space.</summary>
    internal void PlaceIn(Rect room, Anchor anchor)
    {
        room = Margin.Shrink(room);
        var (from, to) = (room.Min + anchor.Min * room.Size, room.Min + anchor.Max * room.Size);
        if (Bleeds)
            (from.X, to.X) = (from.X - Canvas.Gutter, to.X + Canvas.Gutter);

        var width = anchor.StretchesX ? MathF.Max(to.X - from.X, 0) : Width ?? Measure(Floats ? Canvas.DesignSize.X : room.Width).X;
        if (!anchor.StretchesX && Width is null && !Floats && !Overflows)
            width = MathF.Min(width, MathF.Max(room.Width, MinSize.X));
        var size = new Vector2(width, anchor.StretchesY ? MathF.Max(to.Y - from.Y, 0) : Height ?? Measure(width).Y);

        // Along an axis that does not stretch, the anchor is both the point of the parent and the point of the widget that meet.
        var corner = from - size * new Vector2(anchor.StretchesX ? 0 : anchor.Min.X, anchor.StretchesY ? 0 : anchor.Min.Y);
        Settle(corner + Pivot * size, size);
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        InvalidateLayout();
    }

    Vector2 MeasureContent(float width)
    {
        var inner = MathF.Max(width - Padding.Size.X, 0);
        var size = LayoutGroup?.Measure(inner) ?? Vector2.Zero;
        for (var i = 0; LayoutGroup is null && i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true, Floats: false } child)
                size = Vector2.Max(size, child.MeasureOuter(inner));
        }

        return Vector2.Max(size + Padding.Size, Graphic?.Measure(width) ?? default);
    }

    void FillWindow()
    {
        var centre = App.ScreenSize / 2;
        if (centre != restingPlace)
            InvalidateAll();
        Scale = Canvas.PixelsPerUnit;
        Settle(centre, Canvas.Size);
    }

    // Any widget may bleed, so a new window shape concerns them all, even when the canvas keeps its size.
    void InvalidateAll()
    {
        needsArranging = true;
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as Widget)?.InvalidateAll();
    }

    void Settle(Vector2 place, Vector2 size)
    {
        needsArranging |= size != Size;
        (restingPlace, Size) = (place, size);
        ApplyPosition();
    }

    void Arrange()
    {
        if (!needsArranging)
            return;

        needsArranging = false;
        LayoutGroup?.Arrange(InnerRect);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { Active: true } child)
                continue;

            if (child.Floats || LayoutGroup is null)
                child.PlaceIn(child.Floats ? Rect : InnerRect, child.Anchor ?? Engine.Anchor.Centre);
            if (child.Canvas?.Enabled != false)
                child.Arrange();
        }
    }
}
