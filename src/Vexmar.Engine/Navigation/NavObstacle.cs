namespace Vexmar.Engine;

/// <summary>Ground that cannot be walked on: a disc around its object, stretched into a bar when it has a length.</summary>
public sealed class NavObstacle : Component
{
    public required float Radius { get; init; }

    /// <summary>Between the centres of the bar's round ends, along its object's x axis.</summary>
    public float Length { get; init; }

    internal Segment Spine =>
        new(Object.ToWorld(new Vector3(-Length / 2, 0, 0)).Flat(), Object.ToWorld(new Vector3(Length / 2, 0, 0)).Flat());
}
