namespace Vexmar.Game;

/// <summary>Keeps the list of what a beam touches. It needs a <see cref="Trigger"/> on its object.</summary>
public sealed class BeamAttack : Component
{
    const int Triangles = 200;

    static readonly Colour halo = Colour.Hex(0xB25CFF).Fade(0.65f), core = Colour.Hex(0xFFF4FF);

    readonly List<Collider> collidersTouching = [];

    public IReadOnlyList<Collider> CollidersTouching => collidersTouching;

    /// <summary>A loose beam, switched off. It fills a unit box ahead of its object, whose scale gives it its size.</summary>
    public static BeamAttack Create()
    {
        var beam = new SceneObject("Beam") { Active = false };
        beam.Add(new BoxTrigger { Centre = Vector3.UnitZ / 2, LayerMask = 1 << Global.PlayerLayer | 1 << Global.EnemyLayer });
        Shine("projectiles/BeamCore", core);
        Shine("projectiles/BeamHalo", halo);
        return beam.Add(new BeamAttack());

        void Shine(string model, Colour colour) =>
            beam.AddChildWith(new MeshRenderer(Model.Load(model).MeshOf(Triangles))).Material =
                new Material { Finish = Finish.Unlit, Tint = colour };
    }

    protected override void OnCreate()
    {
        var trigger = Object.Get<Trigger>();
        trigger.Entered += collider =>
        {
            Log.Info($" Beam Attack entered {collider.Name}");
            if (!collidersTouching.Contains(collider))
                collidersTouching.Add(collider);
        };
        trigger.Exited += collider =>
        {
            Log.Info($" Beam Attack exited {collider.Name}");
            collidersTouching.Remove(collider);
        };
    }

    protected override void OnDisable() => collidersTouching.Clear();
}
