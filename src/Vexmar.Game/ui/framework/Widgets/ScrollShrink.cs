namespace Vexmar.Game;

/// <summary>Shrinks the items of the scroll view on its widget as they near its edges.</summary>
public sealed class ScrollShrink : WidgetComponent
{
    public Directions direction;
    public Animator? leftArrowAnim, rightArrowAnim;

    /// <summary>Canvas units from the edge within which an item shrinks.</summary>
    public float edgeShrinkProximity = 100;

    public float minScale, maxScale = 1;

    List<ScrollShrinkItem> scrollItems = [];

    public enum Directions
    {
        Horizontal,
        Vertical,
    }

    protected override void OnEnable() =>
        scrollItems = Object.Get<ScrollView>().Content.FindAllBelow<ScrollShrinkItem>(includeInactive: true);

    protected override void OnUpdate()
    {
        Widget.LayOutNow();
        var (view, axis) = (Widget.Rect, (int)direction);
        foreach (var item in scrollItems)
        {
            var at = Widget.FromScreen(item.Object.Position.AsVector2())[axis];
            var toEdge = MathF.Min(at - view.Min[axis], view.Max[axis] - at);
            item.Widget.Scale = Math.Clamp(Maths.Clamp01(toEdge / edgeShrinkProximity), minScale, maxScale);
        }

        leftArrowAnim?.SetTrigger("Off");
        rightArrowAnim?.SetTrigger("Off");
    }
}
