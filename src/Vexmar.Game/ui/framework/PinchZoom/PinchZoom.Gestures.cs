/*
 * Turns pointer input into panning and zooming, one step per frame from OnUpdate while no snap
 * runs. Each gesture has its own state, which goes from None to Down while input lasts, to
 * RecentlyUp while it coasts, and back to None once its velocity falls below the resting speed.
 * While Down, the changes really made are remembered, and their average becomes the velocity that
 * the decel rates shrink each frame.
 */
namespace Vexmar.Game;

public sealed partial class PinchZoom
{
    const int HistoryLength = 10;

    /// <summary>A notch of the wheel counts as fingers that spread by this factor in one frame.</summary>
    const float SpreadPerNotch = 1.02f;

    const float RestingZoomSpeed = 0.001f, RestingPanSpeed = 0.1f;

    public Vector2 panSpeed = new(1, 2);
    public float panDecelRate = 0.85f, zoomDecelRate = 0.85f;

    // The changes of the gesture's latest frames, which its momentum is the average of.
    readonly Queue<Vector3> panVels = new();
    readonly Queue<float> zoomVels = new();

    TouchStates touchStateOneFinger, touchStateTwoFingers;
    Vector3 avePanVel;
    float aveZoomVel;

    public enum TouchStates
    {
        None,
        Down,
        RecentlyUp,
    }

    /// <summary>Ends both gestures and their momentum.</summary>
    public void Reset() => touchStateOneFinger = touchStateTwoFingers = TouchStates.None;

    /// <summary>Lets it coast at a velocity in its own space, or else at that of the last pan.</summary>
    public void StartPanMomentum(Vector3? velocity = null)
    {
        // A press released by the next frame has left no history; Max then divides zero by 1, and
        // the pan simply comes to rest.
        avePanVel = velocity is { } local
            ? Vector3.Transform(local, Object.Rotation)
            : panVels.Aggregate(Vector3.Zero, Vector3.Add) / Math.Max(panVels.Count, 1);
        touchStateOneFinger = TouchStates.RecentlyUp;
    }

    static void Remember<T>(Queue<T> history, T change)
    {
        if (history.Count == HistoryLength)
            history.Dequeue();
        history.Enqueue(change);
    }

    void StepZoom()
    {
        if (Pointer.Wheel != 0 && inputBlockers == 0)
        {
            if (touchStateTwoFingers != TouchStates.Down)
                zoomVels.Clear();
            touchStateTwoFingers = TouchStates.Down;
            // Dividing makes equal notches equal ratios: at zoom 20, one notch up gives about
            // 19.61 and one down gives 20.4.
            Remember(zoomVels, ZoomTo(CurrentZoom / MathF.Pow(SpreadPerNotch, Pointer.Wheel)));
        }
        else if (touchStateTwoFingers == TouchStates.Down)
            (aveZoomVel, touchStateTwoFingers) = (zoomVels.Average(), TouchStates.RecentlyUp);
        else if (touchStateTwoFingers == TouchStates.RecentlyUp)
        {
            ZoomTo(CurrentZoom + (aveZoomVel *= zoomDecelRate));
            if (MathF.Abs(aveZoomVel) < RestingZoomSpeed)
                touchStateTwoFingers = TouchStates.None;
        }
    }

    void StepPan()
    {
        switch (touchStateOneFinger)
        {
            case TouchStates.None when Pointer.WasPressed && inputBlockers == 0:
            // Needs no check for blockers: a press catches a coasting rig even while input is
            // blocked, and the next step then ends the drag with no velocity.
            case TouchStates.RecentlyUp when Pointer.WasPressed:
                panVels.Clear();
                touchStateOneFinger = TouchStates.Down;
                break;
            case TouchStates.Down when !Pointer.IsDown || inputBlockers > 0:
                StartPanMomentum();
                break;
            case TouchStates.Down:
                // Negated so that the rig moves against the pointer and the view seems to be
                // dragged along. At zoom 20 on a screen 1000 pixels high, 100 pixels to the right
                // move it 4 units left.
                Remember(panVels, MoveBy(AlongPanPlane(-Pointer.Delta * panSpeed * CurrentZoom / App.ScreenSize.Y * 2)));
                break;
            case TouchStates.RecentlyUp:
                MoveBy(avePanVel *= panDecelRate);
                if (avePanVel.Length() < RestingPanSpeed)
                    touchStateOneFinger = TouchStates.None;
                break;
        }
    }

    // Both return the change that the limits allowed.
    float ZoomTo(float zoom)
    {
        // With minZoom 12, going from 12.1 to 11.8 stops at 12 and returns -0.1, so pushing
        // against a limit builds up no momentum.
        var before = CurrentZoom;
        CurrentZoom = Math.Clamp(zoom, minZoom, maxZoom);
        return CurrentZoom - before;
    }

    Vector3 MoveBy(Vector3 movement)
    {
        var before = Object.Position;
        Object.Position = LimitPos(before + movement);
        return Object.Position - before;
    }
}
