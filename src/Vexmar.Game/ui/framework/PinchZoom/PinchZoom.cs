/*
 * Holds the rig's settings, its limits and the snapping that moves it to a place or zoom by
 * itself. OnUpdate runs either Snap or the two gesture steps, so the player's input has no effect
 * until both snap targets are cleared. Gestures and snapping both change the zoom through
 * CurrentZoom and turn screen directions into movement with AlongPanPlane.
 */
namespace Vexmar.Game;

/// <summary>A camera rig that the player pans by dragging and zooms with the wheel, both with momentum. Its rates are per frame.</summary>
public sealed partial class PinchZoom(Camera childCamera) : Component
{
    public PanPlanes panPlane;
    public float minZoom = 12, maxZoom = 30;
    public float snapToPanSpeed = 10, snapToZoomSpeed = 1, snapToThreshold = 0.001f;

    /// <summary>Left and right bound world x; top and bottom bound world z.</summary>
    public float panLimitsLeft = float.MinValue, panLimitsRight = float.MaxValue;
    public float panLimitsTop = float.MinValue, panLimitsBottom = float.MaxValue;

    Vector3? snapToDestination;

    /// <summary>0 for none.</summary>
    float snapToZoom, zoomBeforeSnapping;

    public enum PanPlanes
    {
        LocalXZRelative,
        LocalXYRelative,
    }

    public static PinchZoom? instance { get => field.Alive(); private set; }

    /// <summary>
    /// Counted, so that input returns only when each holder has let go: after two blocks, one
    /// unblock still leaves 1.
    /// </summary>
    public int inputBlockers { get; private set; }

    /// <summary>The camera's orthographic size, or else its field of view.</summary>
    public float CurrentZoom
    {
        get => childCamera.OrthographicSize ?? childCamera.FieldOfView;
        set
        {
            if (childCamera.OrthographicSize is null)
                childCamera.FieldOfView = value;
            else
                childCamera.OrthographicSize = value;
        }
    }

    public void BlockInput() => inputBlockers++;

    /// <summary>
    /// Stops at zero, so that a surplus call cannot cancel out a later block.
    /// </summary>
    public void UnblockInput() => inputBlockers = Math.Max(inputBlockers - 1, 0);

    public void SetEnabled(bool enable) => Enabled = enable;

    public bool IsSnapping() => snapToDestination is not null || snapToZoom != 0;

    public void StartSnappingTo(Vector3? position, float zoom) =>
        (snapToDestination, snapToZoom, zoomBeforeSnapping) = (position, zoom, CurrentZoom);

    /// <summary>
    /// The right side is read before anything is assigned, so the saved zoom becomes the target and
    /// is then forgotten. A second call finds 0 and only moves the rig.
    /// </summary>
    public void RestorePreSnapZoom(Vector3? position) =>
        (snapToDestination, snapToZoom, zoomBeforeSnapping) = (position, zoomBeforeSnapping, 0);

    public void SetCameraLimits(CameraLimits limits, bool overrideOnly = false) =>
        (panLimitsLeft, panLimitsRight, panLimitsTop, panLimitsBottom) = limits;

    /// <summary>
    /// Height passes through unchanged. Math.Clamp throws when its minimum exceeds its maximum, so
    /// left must not exceed right, nor top exceed bottom.
    /// </summary>
    public Vector3 LimitPos(Vector3 position) =>
        new(Math.Clamp(position.X, panLimitsLeft, panLimitsRight), position.Y, Math.Clamp(position.Z, panLimitsTop, panLimitsBottom));

    protected override void OnCreate() =>
        instance = instance is null ? this : throw new InvalidOperationException("Singleton instance already exists");

    protected override void OnUpdate()
    {
        if (IsSnapping())
        {
            Snap();
            return;
        }

        StepZoom();
        StepPan();
    }

    void Snap()
    {
        if (snapToDestination is { } destination)
        {
            // The centre of the viewport is (0.5, 0.5), so this is how far the destination still
            // is from it. Each step is proportional to that distance, which slows the rig as it
            // arrives.
            var offCentre = childCamera.WorldToViewport(destination).AsVector2() - new Vector2(0.5f);
            // Compares squares: a threshold of 0.001 is met at about 0.032 of the viewport from
            // the centre.
            if (offCentre.LengthSquared() < snapToThreshold)
                snapToDestination = null;
            else
                Object.Position += AlongPanPlane(snapToPanSpeed * offCentre);
        }

        if (snapToZoom != 0)
            CurrentZoom = Maths.MoveTowards(CurrentZoom, snapToZoom, snapToZoomSpeed);
        // Only exact equality ends the zoom, so the last step has to land on the target itself.
        if (CurrentZoom == snapToZoom)
            snapToZoom = 0;
    }

    Vector3 AlongPanPlane(Vector2 screen) =>
        Object.Right * screen.X + (panPlane == PanPlanes.LocalXZRelative ? Object.Forward : Object.Up) * screen.Y;

    public readonly record struct CameraLimits(float left, float right, float top, float bottom);
}
