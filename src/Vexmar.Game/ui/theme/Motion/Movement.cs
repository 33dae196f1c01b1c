namespace Vexmar.Game;

/// <summary>Poses a widget by the real seconds since it was last enabled: for ever, or once and then back to rest.</summary>
public sealed class Movement(Action<Widget, float> pose, float seconds = float.PositiveInfinity) : WidgetComponent
{
    /// <summary>A frame that took longer, to paint a new screen say, must not swallow the movement.</summary>
    const float LongestStep = 0.05f;

    float elapsed;

    /// <summary>Removes itself when it is over or interrupted, instead of playing again at the next enabling.</summary>
    public bool PlaysOnce { get; init; }

    public Action? Finished { get; init; }

    protected override void OnEnable()
    {
        if (PlaysOnce && elapsed > 0)
            Destroy();
        else
            pose(Widget, elapsed = 0);
    }

    protected override void OnUpdate()
    {
        if (elapsed >= seconds)
            return;

        elapsed = MathF.Min(elapsed + MathF.Min(GameTime.RealDelta, LongestStep), seconds);
        pose(Widget, elapsed);
        if (elapsed < seconds)
            return;

        if (PlaysOnce)
            Destroy();
        Finished?.Invoke();
    }

    protected override void OnDisable()
    {
        pose(Widget, float.IsFinite(seconds) ? seconds : 0);
        if (PlaysOnce)
            elapsed = seconds;
    }
}
