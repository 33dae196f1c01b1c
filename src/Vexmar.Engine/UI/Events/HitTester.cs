namespace Vexmar.Engine;

/// <summary>Lets the pointer find its widget and all below it. Without one, or with it disabled, a canvas is only a picture.</summary>
public sealed class HitTester : UIElement
{
    /// <summary>
    /// What it finds still stops the pointer but hears nothing, so that a click on something leaving reaches nothing at all.
    /// </summary>
    public bool Muted { get; set; }

    /// <summary>The frontmost widget that stops the pointer at a point of the screen.</summary>
    public static Widget? TopAt(Vector2 point)
    {
        Canvas.LayOutAll();
        if (!new Rect(Vector2.Zero, App.ScreenSize).Contains(point))
            return null;

        for (var i = Canvas.Running.Count - 1; i >= 0; i--)
        {
            if (Canvas.Running[i] is { IsLayer: true, Widget: var layer } && IsOpenToPointer(layer) && Search(layer, point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Whether input may reach a widget at all, whatever covers it.</summary>
    public static bool Reaches(Widget widget)
    {
        for (var above = widget; above is not null; above = above.Parent as Widget)
        {
            if (above.HitTester is { Muted: true })
                return false;
        }

        return IsOpenToPointer(widget);
    }

    static bool IsOpenToPointer(Widget widget)
    {
        var tested = false;
        for (var above = widget; above is not null; above = above.Parent as Widget)
        {
            if (LetsPointerThrough(above))
                return false;
            tested |= above.HitTester is not null;
        }

        return tested && widget.IsShown;
    }

    static bool LetsPointerThrough(Widget widget) => widget.HitTester?.Enabled == false || widget.Group?.BlocksPointer == false;

    static Widget? Search(Widget widget, Vector2 point)
    {
        if (LetsPointerThrough(widget) || widget.ClipsChildren && !widget.ScreenRect.Contains(point))
            return null;

        for (var i = widget.Children.Count - 1; i >= 0; i--)
        {
            if (widget.Children[i] is Widget { IsActive: true, Canvas: null or { Enabled: true, IsLayer: false } } child
                && Search(child, point) is { } hit)
                return hit;
        }

        var solid = widget.Graphic is { Enabled: true, BlocksPointer: true } || UIInput.Listens<IPointerListener>(widget);
        return solid && widget.ContainsScreenPoint(point) ? widget : null;
    }
}
