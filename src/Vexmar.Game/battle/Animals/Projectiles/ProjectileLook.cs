namespace Vexmar.Game;

/// <summary>The model and the trail of a projectile.</summary>
/// <param name="Model">A recipe under data/models.</param>
/// <param name="Trail">The colour of its streak.</param>
/// <param name="Tumble">Degrees a second, end over end.</param>
/// <param name="Glows">Takes no shade.</param>
public sealed record ProjectileLook(string Model, Colour Trail, float Tumble = 0, bool Glows = false)
{
    const int Triangles = 160;

    public void Dress(SceneObject shot, float radius)
    {
        shot.Add(new Trail { Colour = Trail, Width = radius });
        var body = shot.AddChildWith(new MeshRenderer(Engine.Model.Load(Model).MeshOf(Triangles)));
        body.Material.Finish = Glows ? Finish.Unlit : Finish.Matte;
        if (Tumble != 0)
            body.Object.Add(new RotatorUtility { speed = Tumble, vector = Vector3.UnitX });
    }
}
