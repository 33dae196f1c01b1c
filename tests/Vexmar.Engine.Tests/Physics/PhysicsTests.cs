/*
 * Checks ray casts and trigger events against colliders lined up along the z axis. Place puts one
 * component on a new object at a given z, and Watch writes a trigger's events into the shared list
 * seen. The trigger tests step the host and compare that list whole, so order and repeats count.
 */
namespace Vexmar.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    readonly List<string> seen = [];

    [Theory]
    [InlineData(~0, 100, "ball", 2.5f)]
    [InlineData(1 << 2, 100, "box", 5.75f)]
    [InlineData(1 << 2, 5, null, null)]
    [InlineData(1 << 3, 100, null, null)]
    public void A_ray_meets_the_nearest_collider_of_its_layers_within_its_length(int mask, float length, string? name, float? distance)
    {
        // The near face of the box lies at 6 - 0.25 = 5.75, so a ray of length 5 falls short of
        // it. Layer 2 answers to mask bit 1 << 2, while ~0 also admits the ball, whose surface at
        // 2.5 is nearer.
        Place("box", 6, new BoxCollider { Size = new(4, 1, 0.5f) }).Object.Layer = 2;
        Place("ball", 3, new BallCollider());
        Place("behind", -3, new BallCollider());
        Place("off", 1, new BallCollider { Enabled = false });

        var hit = Physics.Cast(new Ray(Vector3.Zero, Vector3.UnitZ), mask, length);
        Assert.Equal((name, distance), (hit?.Object.Name, hit?.Distance));
    }

    [Fact]
    public void A_fast_shot_stops_at_the_first_body_on_its_way()
    {
        Place("far", 6, new BallCollider());
        Place("near", 3, new BallCollider());
        var shot = Watch(Place("shot", 0, new BallTrigger()));
        // Watch subscribed first, so the entry is written before this handler deactivates the
        // shot. The far ball, also on the way to 50, then goes unreported.
        shot.Entered += _ => shot.Object.Active = false;

        Host.Step();
        shot.Object.Position = new(0, 0, 50);
        Host.Step(3);
        Assert.Equal(["entered near"], seen);

        // Fired again from elsewhere, it has not flown the stretch in between.
        shot.Object.Active = true;
        shot.Object.Position = new(0, 0, -5);
        Host.Step(3);
        Assert.Equal(["entered near"], seen);
    }

    [Fact]
    public void A_beam_enters_stays_with_and_leaves_what_it_sweeps_over()
    {
        Place("body", 4, new BallCollider());
        var beam = Watch(Place("beam", 0, new BoxTrigger { Centre = new(0, 0, 0.5f) }));
        beam.Object.LocalScale = new(0.5f, 1, 5);
        Host.Step(3);
        // Turned by 30 degrees, the beam's axis passes the body at 4 × sin 30° = 2, which is clear
        // of it.
        beam.Object.Rotation = Rotations.Yaw(30);
        Host.Step(3);

        Assert.Equal(["entered body", "stayed body", "exited body"], seen);
    }

    static T Place<T>(string name, float z, T component)
        where T : Component =>
        Scene.Add(new SceneObject(name) { LocalPosition = new(0, 0, z) }).Add(component);

    Trigger Watch(Trigger trigger)
    {
        trigger.Entered += other => seen.Add($"entered {other.Name}");
        trigger.Stayed += other => seen.Add($"stayed {other.Name}");
        trigger.Exited += other => seen.Add($"exited {other.Name}");
        return trigger;
    }
}
