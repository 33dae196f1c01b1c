namespace Vexmar.Engine;

/// <summary>Turns the canvases that show into quads, back to front.</summary>
static class UIPainter
{
    /// <summary>How far, in canvas units, a widget's looks may reach past its rectangle and still be drawn at the edge of a list.</summary>
    const float Overhang = 200;

    public static void Paint(QuadList quads)
    {
        for (var i = 0; i < Canvas.Running.Count; i++)
        {
            if (Canvas.Running[i] is { IsLayer: true, Widget: { IsShown: true } widget })
                Paint(quads, widget, (widget.Parent as Widget)?.Opacity ?? 1, grey: false);
        }
    }

    static void Paint(QuadList quads, Widget widget, float opacity, bool grey)
    {
        opacity *= widget.Group?.Alpha ?? 1;
        grey |= widget.Group?.Grey == true;
        if (opacity <= 0 || widget.Scale == 0)
            return;

        // A list's entry is skipped whole; anything else may have children that lie far from it.
        var outerClip = quads.Clip;
        var clippedAway = outerClip is { } clip && IsFarOutside(widget, clip);
        if (clippedAway && widget.Parent is Widget { LayoutGroup: not null })
            return;

        if (!clippedAway && widget.Graphic is { Enabled: true, Tint.A: > 0 } graphic)
        {
            ref readonly var m = ref widget.LocalToWorld;
            graphic.Draw(new Brush(quads, new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), graphic.Tint.Fade(opacity), grey));
        }

        if (widget.ClipsChildren)
            quads.Clip = outerClip?.Intersect(widget.ScreenRect) ?? widget.ScreenRect;
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget { IsActive: true, Canvas: null or { Enabled: true, IsLayer: false } } child)
                Paint(quads, child, opacity, grey);
        }

        quads.Clip = outerClip;
    }

    static bool IsFarOutside(Widget widget, Rect clip)
    {
        var reach = new Vector2(Overhang * Canvas.PixelsPerUnit);
        var rect = widget.ScreenRect;
        return new Rect(rect.Min - reach, rect.Size + 2 * reach).Intersect(clip).IsEmpty;
    }
}
