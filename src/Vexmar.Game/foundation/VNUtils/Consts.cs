/*
 * Keeps common directions, rotations and waits as shared read-only values, and sets how many
 * collections Other.GCClear runs. Up is positive Y and forwards is positive Z.
 */
namespace VNUtils;

public static class Consts
{
    public const int magicGCCallsAmount = 8;

    public static readonly Vector3 Vec3Zero = Vector3.Zero, Vec3One = Vector3.One, Vec3Right = Vector3.UnitX;
    public static readonly Vector3 Vec3Up = Vector3.UnitY, Vec3Down = -Vector3.UnitY;
    public static readonly Vector3 Vec3Forwards = Vector3.UnitZ, Vec3Backwards = -Vector3.UnitZ;

    public static readonly Vector2 Vec2Zero = Vector2.Zero;
    public static readonly Vector2 Vec2Right = Vector2.UnitX, Vec2Left = -Vector2.UnitX;
    public static readonly Vector2 Vec2Up = Vector2.UnitY, Vec2Down = -Vector2.UnitY;

    public static readonly Quaternion identity = Quaternion.Identity, backwardsRot = Rotations.Yaw(180);

    /// <summary>
    /// Created once and shared by all code that yields them.
    /// </summary>
    public static readonly Wait oneSecond = Wait.Seconds(1), fiveSeconds = Wait.Seconds(5);
}
