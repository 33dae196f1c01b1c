namespace Vexmar.Engine;

/// <summary>Turns the pointer into the events that widgets hear, once a frame, before anything else of the game runs.</summary>
public static class UIInput
{
    /// <summary>Canvas units that a press may wander and still be a click.</summary>
    public const float DragThreshold = 20;

    static List<Widget> hovered = [], hoveredBefore = [];
    static Widget? pressedOn, pressed, dragged;

    /// <summary>What the pointer was over as this frame began.</summary>
    public static Widget? UnderPointer { get; private set; }

    public static bool IsPointerOverUI => UnderPointer is not null;

    /// <summary>Where on the screen the last press began.</summary>
    public static Vector2 PressPosition { get; private set; }

    /// <summary>Every such component on a canvas that shows and not faded out, back to front; it may be covered or scrolled away.</summary>
    public static IEnumerable<T> Visible<T>()
        where T : Component
    {
        Canvas.LayOutAll();
        return Canvas.Running
            .Where(canvas => canvas.IsLayer)
            .SelectMany(canvas => canvas.Object.FindAllBelow<T>())
            .Where(each => each is { Enabled: true, Object: Widget { IsVisible: true, ScreenRect.IsEmpty: false } })
            .Distinct();
    }

    /// <summary>The part of a widget's screen rectangle that neither the window's edge nor a clipping parent cuts off.</summary>
    public static Rect VisibleRect(Widget widget)
    {
        var rect = widget.ScreenRect.Intersect(new Rect(Vector2.Zero, App.ScreenSize));
        for (var inner = widget; inner is { Canvas: not { IsLayer: true }, Parent: Widget outer }; inner = outer)
            rect = outer.ClipsChildren ? rect.Intersect(outer.ScreenRect) : rect;
        return rect;
    }

    /// <summary>The widget that would hear a click at a point of the screen.</summary>
    public static Widget? ClickTargetAt(Vector2 point) => Nearest<IPressListener>(Reachable(HitTester.TopAt(point)));

    internal static void Reset()
    {
        hovered.Clear();
        UnderPointer = pressedOn = pressed = dragged = null;
    }

    internal static void RunFrame()
    {
        UnderPointer = HitTester.TopAt(Pointer.Position);
        var target = Reachable(UnderPointer);
        Hover(target);

        if (Pointer.WasPressed)
            Press(target);
        else if (Pointer.IsDown || Pointer.WasReleased)
            Drag();
        if (Pointer.WasReleased)
            Release(target);

        if (Pointer.Wheel != 0)
            Tell<IWheelListener>(Nearest<IWheelListener>(target), static listener => listener.OnWheel(Pointer.Wheel));

        if (TextField.Focused is { } field)
            Log.Guard(static field => field.ReadKeyboard(pressedElsewhere: Pointer.WasPressed && pressed != field.Widget), field);
    }

    internal static bool Listens<T>(Widget widget)
        where T : IPointerListener
    {
        for (var i = 0; i < widget.Components.Count; i++)
        {
            if (widget.Components[i] is { IsRunning: true } and T)
                return true;
        }

        return false;
    }

    static Widget? Reachable(Widget? widget) => widget is not null && HitTester.Reaches(widget) ? widget : null;

    static void Hover(Widget? target)
    {
        (hovered, hoveredBefore) = (hoveredBefore, hovered);
        hovered.Clear();
        for (var widget = target; widget is not null; widget = widget.Parent as Widget)
            hovered.Add(widget);

        foreach (var widget in hoveredBefore)
        {
            if (!hovered.Contains(widget))
                Tell<IHoverListener>(widget, static listener => listener.OnPointerExit());
        }

        foreach (var widget in hovered)
        {
            if (!hoveredBefore.Contains(widget))
                Tell<IHoverListener>(widget, static listener => listener.OnPointerEnter());
        }
    }

    static void Press(Widget? target)
    {
        (pressedOn, pressed, PressPosition) = (target, Nearest<IPressListener>(target), Pointer.Position);
        Tell<IPressListener>(pressed, static listener => listener.OnPointerDown());
    }

    static void Drag()
    {
        if (dragged is null && DragTaker() is { } taker)
        {
            dragged = taker;
            if (pressed != dragged)
                EndPress();
            Tell<IDragListener>(dragged, static listener => listener.OnDragBegin());
        }

        Tell<IDragListener>(dragged, static listener => listener.OnDrag());
    }

    static Widget? DragTaker()
    {
        var travel = (Pointer.Position - PressPosition) / Canvas.PixelsPerUnit;
        for (var widget = Reachable(pressedOn); widget is not null; widget = widget.Parent as Widget)
        {
            for (var i = 0; i < widget.Components.Count; i++)
            {
                if (widget.Components[i] is { IsRunning: true } and IDragListener listener && listener.WantsDrag(travel))
                    return widget;
            }
        }

        return null;
    }

    // Losing the focus lets go of the button too, but the player did not mean that as a click.
    static void Release(Widget? target)
    {
        var clicked = App.HasFocus && Nearest<IPressListener>(target) == pressed ? pressed : null;
        var released = dragged;
        pressedOn = dragged = null;
        EndPress();
        Tell<IPressListener>(clicked, static listener => listener.OnPointerClick());
        Tell<IDragListener>(released, static listener => listener.OnDragEnd());
    }

    static void EndPress()
    {
        var released = pressed;
        pressed = null;
        Tell<IPressListener>(released, static listener => listener.OnPointerUp());
    }

    static Widget? Nearest<T>(Widget? widget)
        where T : IPointerListener =>
        widget is null || Listens<T>(widget) ? widget : Nearest<T>(widget.Parent as Widget);

    static void Tell<T>(Widget? widget, Action<T> news)
    {
        for (var i = 0; i < widget?.Components.Count; i++)
        {
            if (widget.Components[i] is { IsRunning: true } and T listener)
                Log.Guard(news, listener);
        }
    }
}
