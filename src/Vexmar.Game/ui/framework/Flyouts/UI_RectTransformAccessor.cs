namespace Vexmar.Game;

/// <summary>Publishes a widget that covers the whole window, for placing things over the world.</summary>
public sealed class UI_RectTransformAccessor : WidgetComponent
{
    public static Widget? uiTransform { get => field.Alive(); private set; }

    /// <summary>Where the camera shows a point of the world, in canvas units from the middle of the window.</summary>
    public static Vector2 OffsetOver(Vector3 worldPoint)
    {
        if (uiTransform is not { } root || Camera.Main is not { } camera)
            return Vector2.Zero;

        root.LayOutNow();
        return (camera.WorldToViewport(worldPoint).AsVector2() - new Vector2(0.5f)) * root.Size;
    }

    /// <summary>The same for a point of the screen.</summary>
    public static Vector2 OffsetOver(Vector2 screenPoint)
    {
        if (uiTransform is not { } root)
            return Vector2.Zero;

        root.LayOutNow();
        return (screenPoint / App.ScreenSize - new Vector2(0.5f)) * root.Size;
    }

    /// <summary>
    /// An offset from <see cref="OffsetOver(Vector3)"/> moved sideways as little as keeps <paramref name="sign"/> wholly in the window,
    /// at least <paramref name="margin"/> canvas units from its sides: a sign over something near the edge is read whole.
    /// </summary>
    public static Vector2 KeptInWindow(Widget sign, Vector2 offset, float margin)
    {
        if (uiTransform is not { } window)
            return offset;

        sign.LayOutNow();
        var reach = MathF.Max((window.Size.X - sign.Size.X) / 2 - margin, 0);
        return offset with { X = Math.Clamp(offset.X, -reach, reach) };
    }

    protected override void OnCreate() => uiTransform = Widget;
}
