/*
 * Casts rays at one triangle through MeshDraw, first with only a world matrix and then with bones
 * as well. The expected value is the distance along the ray, or null for a miss.
 */
namespace Vexmar.Engine.Tests;

public sealed class MeshDrawTests
{
    // One triangle a unit across, standing at z = 0 round the origin, moving with bone 1.
    static readonly Mesh triangle = new(
        [new(new(-1, -1, 0), Vector3.UnitZ, 0, 1), new(new(1, -1, 0), Vector3.UnitZ, 0, 1), new(new(0, 1, 0), Vector3.UnitZ, 0, 1)],
        [0, 1, 2]);

    [Theory]
    [InlineData(0, 0, -5, 1, 5f)]
    [InlineData(0, 0, 5, -1, 5f)]
    [InlineData(3, 0, -5, 1, null)]
    public void A_ray_meets_a_mesh_from_either_side_where_it_stands(float x, float y, float z, float towards, float? distance)
    {
        var drawn = new MeshDraw(triangle, new Material(), Matrix4x4.Identity);
        Assert.Equal(distance, drawn.Cast(new Ray(new(x, y, z), towards * Vector3.UnitZ)));
    }

    [Fact]
    public void A_ray_meets_a_posed_mesh_where_its_bones_have_moved_it()
    {
        // Bone 1 moves the triangle 3 along x and the world matrix moves it 2 along z, so a ray
        // from z = -5 travels 7.
        Matrix4x4[] pose = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(3, 0, 0)];
        var drawn = new MeshDraw(triangle, new Material(), Matrix4x4.CreateTranslation(0, 0, 2), pose);
        var ray = new Ray(new(3, 0, -5), Vector3.UnitZ);

        Assert.Equal(7, drawn.Cast(ray));
        // This ray would hit if the pose were ignored.
        Assert.Null(drawn.Cast(ray with { Origin = new(0, 0, -5) }));
    }
}
