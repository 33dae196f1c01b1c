namespace Vexmar.Game;

/// <summary>
/// Keeps a toast off the titles, ribbons and verdicts in sight: it rests where it was laid out, and moves down under any that it
/// would cover, there to stay until it hides. A headline that pops in while it shows moves it too.
/// </summary>
public sealed class KeepsClearOfHeadlines : Component
{
    /// <summary>Canvas units left between the toast and the headline above it.</summary>
    const float Gap = 16;

    Vector2? resting;
    float lowered;

    Widget Widget => (Widget)Object;

    protected override void OnEnable()
    {
        resting ??= Widget.Offset;
        lowered = 0;
        Place();
    }

    protected override void OnLateUpdate() => Place();

    void Place()
    {
        var (shift, headlines) = (Widget.Shift, Headline.InSight().ToList());
        Widget.Shift = Vector2.Zero;
        Widget.Offset = resting!.Value - new Vector2(0, lowered);
        foreach (var _ in headlines)
        {
            var rect = Widget.ScreenRect;
            var covered = headlines.Where(headline => !rect.Intersect(headline).IsEmpty).ToList();
            if (covered is [])
                break;

            lowered += (rect.Max.Y - covered.Min(headline => headline.Min.Y)) / Canvas.PixelsPerUnit + Gap;
            Widget.Offset = resting.Value - new Vector2(0, lowered);
        }

        Widget.Shift = shift;
    }
}
