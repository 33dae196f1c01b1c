/*
 * Stacks the members downward from the top edge, y rising upward. Arranging takes two passes: the
 * first finds the height left over, the second gives it to growing children or lets the alignment
 * place the column.
 */
namespace Vexmar.Engine;

/// <summary>Children from top to bottom. Those that grow share the height that the others leave.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    internal override Vector2 Measure(float availableWidth)
    {
        var members = Members();
        var size = new Vector2(0, Gaps(members.Count));
        foreach (var child in members)
        {
            var wanted = child.MeasureOuter(availableWidth);
            size = new Vector2(MathF.Max(size.X, wanted.X), size.Y + wanted.Y);
        }

        return size;
    }

    internal override void Arrange(Rect room)
    {
        var members = Members();
        var (spare, shares) = (room.Height - Gaps(members.Count), 0f);
        foreach (var child in members)
        {
            shares += child.Grow;
            spare -= child.Grow > 0 ? 0 : child.MeasureOuter(room.Width).Y;
        }

        // With nothing growing, spare height moves the start: 40 spare under a centred alignment
        // begins 20 below the top. Negative spare begins above it.
        var top = room.Max.Y - (shares > 0 ? 0 : spare * (1 - Alignment.Max.Y));
        foreach (var child in members)
        {
            var height = child.Grow > 0 ? MathF.Max(spare, 0) * child.Grow / shares : child.MeasureOuter(room.Width).Y;
            // A stretching alignment would override a set width, so such a child is centred
            // instead.
            var anchor = child.Anchor ?? (child.Width is not null && Alignment.StretchesX ? Anchor.Centre : Alignment);
            child.PlaceIn(new Rect(room.Min.X, top - height, room.Width, height), anchor.FullHeight);
            top -= height + Spacing;
        }
    }
}
