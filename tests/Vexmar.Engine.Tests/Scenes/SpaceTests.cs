/*
 * Checks the geometry of parented objects, camera projection and Euler angles against values
 * worked out by hand. AssertNear does the comparing, with a tolerance for rounding.
 */
namespace Vexmar.Engine.Tests;

public sealed class SpaceTests : EngineTest
{
    [Fact]
    public void A_child_follows_its_parent_and_can_leave_it_without_moving()
    {
        var parent = Scene.Add(new SceneObject { LocalPosition = new(1, 0, 0), LocalScale = new(2) });
        var child = parent.AddChild(new SceneObject { LocalPosition = new(0, 0, 1) });
        // Position is the parent's place plus the scaled local offset: (1, 0, 0) + 2 × (0, 0, 1).
        AssertNear(new(1, 0, 2), child.Position);

        // A yaw of 90 degrees turns +Z into +X, so the offset of 2 now leads from x = 1 to x = 3.
        parent.LocalRotation = Rotations.Yaw(90);
        AssertNear(new(3, 0, 0), child.Position);

        child.SetParent(null, keepWorldPose: true);
        parent.Destroy();
        Assert.True(child.IsActive);
        AssertNear(new(3, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(new(2), child.WorldScale);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(400, 1000)]
    public void A_camera_shows_x_to_the_right_and_z_above_and_its_rays_lead_back(int width, int height)
    {
        Host.ScreenSize = new(width, height);
        var camera = Scene.Add(new SceneObject { LocalPosition = new(0, 10, -10) }).Add(new Camera());
        camera.Object.LookAt(Vector3.Zero);
        var point = new Vector3(1, 0, 2);

        var onScreen = camera.WorldToScreen(point);
        // Screen y grows upwards, so a point beyond the one the camera looks at lies above the
        // middle.
        Assert.True(onScreen.X > width / 2 && onScreen.Y > height / 2);
        AssertNear(point, camera.ScreenToRay(onScreen).AtHeight(0)!.Value);
    }

    /// <summary>
    /// Angles are compared as plain numbers, so -135 must not come back as 225, though both mean
    /// the same turn.
    /// </summary>
    [Fact]
    public void Euler_angles_read_back() => AssertNear(new(20, -135, 40), Rotations.Euler(20, -135, 40).ToEuler());

    /// <summary>
    /// The distance between the two vectors must stay below 0.001, which also holds for angles and
    /// scales.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
