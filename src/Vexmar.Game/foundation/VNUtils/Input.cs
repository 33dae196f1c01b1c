namespace VNUtils;

/// <summary>Questions about the one touch there can be: the left button.</summary>
public static class Input
{
    static Vector3 lastTouchPos;

    public static bool IsTouching => Pointer.Touch is not null;

    public static bool JustTouchedDown => Pointer.WasPressed;

    public static bool JustTouchedUp => !IsTouching;

    public static int GetTouchCount => IsTouching ? 1 : 0;

    /// <summary>With no touch, false and the last position it gave.</summary>
    public static bool GetTouchPosition(out Vector3 _outPosition)
    {
        _outPosition = lastTouchPos = IsTouching ? new Vector3(Pointer.Position, 0) : lastTouchPos;
        return IsTouching;
    }
}
