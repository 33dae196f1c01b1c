namespace Vexmar.Engine;

/// <summary>Places the active, non-floating children of its widget, in sibling order.</summary>
public abstract class LayoutGroup : UIElement
{
    readonly List<Widget> members = [];

    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Where the children gather when there is room to spare, and the anchor of each that has none of its own.</summary>
    public Anchor Alignment { get; set => SetAndLayOut(ref field, value); } = Anchor.Centre;

    /// <summary>The size that the children need when they may be <paramref name="availableWidth"/> wide.</summary>
    internal abstract Vector2 Measure(float availableWidth);

    internal abstract void Arrange(Rect room);

    protected List<Widget> Members()
    {
        members.Clear();
        for (var i = 0; i < Widget.Children.Count; i++)
        {
            if (Widget.Children[i] is Widget { Active: true, Floats: false } child)
                members.Add(child);
        }

        return members;
    }

    protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);
}
