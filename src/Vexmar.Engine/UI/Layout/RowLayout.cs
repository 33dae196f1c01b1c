/*
 * Measuring and arranging both begin with ShareOut, which settles a width for each member in a
 * list that runs parallel to the members. They then read that list by index, so it holds good only
 * for the latest call.
 */
namespace Vexmar.Engine;

/// <summary>
/// Children from left to right. Those that grow share the width that the others leave; when there is too little, those
/// without a set width give way.
/// </summary>
public sealed class RowLayout : LayoutGroup
{
    readonly List<float> widths = [];

    internal override Vector2 Measure(float availableWidth)
    {
        var members = Members();
        ShareOut(members, availableWidth);
        var size = new Vector2(Gaps(members.Count), 0);
        for (var i = 0; i < members.Count; i++)
        {
            // Asked again at the settled width, because a narrowed text may wrap and grow taller.
            var wanted = members[i].MeasureOuter(widths[i]);
            // A growing child counts with the width it wants, not the larger share it was given.
            size = new Vector2(size.X + MathF.Min(wanted.X, widths[i]), MathF.Max(size.Y, wanted.Y));
        }

        return size;
    }

    internal override void Arrange(Rect room)
    {
        var members = Members();
        var left = room.Min.X + ShareOut(members, room.Width) * Alignment.Min.X;
        for (var i = 0; i < members.Count; i++)
        {
            var child = members[i];
            var anchor = child.Anchor ?? (child.Height is not null && Alignment.StretchesY ? Anchor.Centre : Alignment);
            child.PlaceIn(new Rect(left, room.Min.Y, widths[i], room.Height), anchor.FullWidth);
            left += widths[i] + Spacing;
        }
    }

    /// <summary>Fills <see cref="widths"/> and returns the width left over.</summary>
    float ShareOut(List<Widget> members, float width)
    {
        widths.Clear();
        var (spare, shares, yielding) = (width - Gaps(members.Count), 0f, 0f);
        foreach (var child in members)
        {
            // A growing child holds its place with 0, which also keeps it out of the yielding sum.
            widths.Add(child.Grow > 0 ? 0 : child.MeasureOuter(width).X);
            spare -= widths[^1];
            shares += child.Grow;
            yielding += child.Width is null ? widths[^1] : 0;
        }

        // Widths of 60 (set) and 80 (unset) in a room of 100 without gaps leave spare at -40 and
        // yielding at 80, so the second is halved to 40.
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].Grow > 0)
                widths[i] = MathF.Max(spare, 0) * members[i].Grow / shares;
            else if (spare < 0 && yielding > 0 && members[i].Width is null)
                widths[i] *= MathF.Max(1 + spare / yielding, 0);
        }

        // Below zero only when yielding everything is still too little; the alignment then decides
        // which side overflows.
        return spare < 0 ? MathF.Min(spare + yielding, 0) : shares > 0 ? 0 : spare;
    }
}
