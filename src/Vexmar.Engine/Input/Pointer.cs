namespace Vexmar.Engine;

/// <summary>The mouse, in screen pixels with y up. Its left button is the one touch; hovering is no touch.</summary>
public static class Pointer
{
    /// <summary>One change a frame is let through, so a click shorter than a frame is still a press and then a release.</summary>
    static readonly Queue<(bool Down, Vector2 At)> buttonChanges = new();

    static Vector2 latestPosition;
    static bool latestDown;
    static float latestWheel;

    public static Vector2 Position { get; private set; }

    public static Vector2 Delta { get; private set; }

    public static bool IsDown { get; private set; }

    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>Notches turned this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Present from the frame of the press to the frame of the release.</summary>
    public static Touch? Touch =>
        WasPressed ? new Touch(TouchPhase.Began, Position, Vector2.Zero)
        : WasReleased ? new Touch(TouchPhase.Ended, Position, Delta)
        : IsDown ? new Touch(Delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, Position, Delta)
        : null;

    // The host reports through these four, between frames.
    public static void MoveTo(Vector2 position) => latestPosition = position;

    public static void Press() => SetButton(true);

    public static void Release() => SetButton(false);

    public static void Scroll(float notches) => latestWheel += notches;

    internal static void Reset()
    {
        buttonChanges.Clear();
        latestPosition = Position = -Vector2.One;
        latestDown = IsDown = false;
        latestWheel = 0;
        BeginFrame();
    }

    internal static void BeginFrame()
    {
        var (down, at) = buttonChanges.TryDequeue(out var change) ? change : (IsDown, latestPosition);
        (WasPressed, WasReleased, IsDown) = (down && !IsDown, !down && IsDown, down);
        (Delta, Position) = (at - Position, at);
        (Wheel, latestWheel) = (latestWheel, 0);
    }

    static void SetButton(bool down)
    {
        if (down != latestDown)
            buttonChanges.Enqueue((down, latestPosition));
        latestDown = down;
    }
}
