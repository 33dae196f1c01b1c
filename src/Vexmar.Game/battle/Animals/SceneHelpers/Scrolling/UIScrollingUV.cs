/*
 * Shifts the picture's texture window each fixed step, either by a step worked out from scrollRate
 * or by whatever scrollValue was set to.
 */
namespace Vexmar.Game;

/// <summary>Slides a repeating picture behind a screen, by <see cref="scrollValue"/> each fixed step.</summary>
public sealed class UIScrollingUV : Component
{
    public TextureView? targetImage;
    public bool autoScroll;
    public Vector2 scrollRate, scrollValue;

    protected override void OnCreate()
    {
        if (targetImage is not null)
            return;

        Log.Error($"UIScrollingUV on '{VNUtils.Transforms.GetFullName(Object)}' has no Target Image set!", this);
        // The fixed step uses targetImage without a null check.
        Enabled = false;
    }

    protected override void OnFixedStep()
    {
        if (autoScroll)
            scrollValue = scrollRate * GameTime.Delta;

        var moved = targetImage!.Uv.Min + scrollValue;
        // Drops whole repeats, so 1.25 becomes 0.25 and the number stays small.
        targetImage.Uv = targetImage.Uv with { Min = moved - Vector2.Truncate(moved) };
    }
}
