using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Why something tried on the field did not happen, over the place where it was tried.</summary>
public sealed class NoticeFlyout(UILocLabelBase text) : Flyout
{
    /// <summary>Canvas units above its point, at first and at the end; its widest; its least gap to the window's side.</summary>
    const float StartsAt = 150, EndsAt = 190, Widest = 640, Margin = 24;

    static readonly Curve fade = new((0, 1), (0.8f, 1), (1, 0));

    protected override float lifespan => 2.2f;

    public static NoticeFlyout Build()
    {
        var text = Body(LocIDs.None);
        return Capsule(text.MaxSize(Widest)).PopsIn(from: 0.6f).Widget.Add(new NoticeFlyout(text));
    }

    public void Initialise(Vector2 position, LocIDs why, object?[] values)
    {
        text.SetNewLocID(why, values);
        Launch(position);
    }

    protected override float RiseAt(float age) => float.Lerp(StartsAt, EndsAt, age);

    protected override float OpacityAt(float age) => fade.Evaluate(age);

    protected override Vector2 Placed(Vector2 offset) => UI_RectTransformAccessor.KeptInWindow(Widget, offset, Margin);
}
