namespace Vantor;

// Scroll views and grids, for a screen that centres a list on one of its elements; none does at present.
public static partial class HaldenUtils
{
    /// <summary>
    /// Scrolls until the element's pivot is on the viewport's. Respecting the viewport then leaves no gap at either end, and centres
    /// content that is too small to fill it.
    /// </summary>
    public static void CenterScrollElement(this ScrollView scroll, Widget element, bool respectViewportArea = true)
    {
        var axes = new Vector2(scroll.Horizontal ? 1 : 0, scroll.Vertical ? 1 : 0);
        var away = scroll.Viewport.FromScreen(element.ScreenPosition);
        scroll.Content.Offset -= away * axes;
        if (!respectViewportArea)
            return;

        var (content, view) = (scroll.Content.RectIn(scroll.Viewport), scroll.Viewport.Rect);
        scroll.Content.Offset -= new Vector2(Excess(0), Excess(1)) * axes;

        float Excess(int axis) =>
            view.Size[axis] > content.Size[axis]
                ? content.Centre[axis] - view.Centre[axis]
                : MathF.Min(content.Max[axis] - view.Max[axis], 0) + MathF.Max(content.Min[axis] - view.Min[axis], 0);
    }

    /// <summary>How many whole cells fit along a dimension, gaps aside; -1 for no such dimension.</summary>
    public static int GetFullDimensionElementCount(this GridLayout grid, LayoutDimension dimension)
    {
        grid.Widget.LayOutNow();
        return Enum.IsDefined(dimension) ? (int)(grid.Widget.Size / grid.CellSize)[(int)dimension] : -1;
    }
}
