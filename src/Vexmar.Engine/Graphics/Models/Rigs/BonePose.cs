namespace Vexmar.Engine;

/// <summary>How far a bone is from rest. All zero is the rest pose, so poses blend and stack by adding.</summary>
public struct BonePose
{
    /// <summary>Degrees of pitch, yaw and roll.</summary>
    public Vector3 Turn;

    public Vector3 Offset;

    /// <summary>Scale, less one.</summary>
    public Vector3 Growth;
}
