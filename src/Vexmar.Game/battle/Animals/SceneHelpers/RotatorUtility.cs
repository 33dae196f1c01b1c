namespace Vexmar.Game;

/// <summary>Keeps its object turning.</summary>
public sealed class RotatorUtility : Component
{
    /// <summary>Degrees a second for each unit of <see cref="vector"/>.</summary>
    public float speed;

    /// <summary>The shares of pitch, yaw and roll.</summary>
    public Vector3 vector;

    public bool randomOffset;
    public Axes space;

    public enum Axes
    {
        World,
        Own,
    }

    protected override void OnStart()
    {
        if (randomOffset)
            Turn(Rng.Range(0, 360));
    }

    protected override void OnUpdate() => Turn(speed * GameTime.Delta);

    void Turn(float degrees)
    {
        var turn = Rotations.Euler(vector * degrees);
        Object.Rotation = Quaternion.Normalize(space == Axes.World ? turn * Object.Rotation : Object.Rotation * turn);
    }
}
