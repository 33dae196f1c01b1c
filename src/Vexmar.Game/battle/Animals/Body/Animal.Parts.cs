using System.Runtime.CompilerServices;

namespace Vexmar.Game;

// What a body is made of.
public partial class Animal
{
    /// <summary>Even the smallest body is this big to a projectile.</summary>
    const float SmallestCollider = 0.36f;

    /// <summary>The collider is sunk a little, so that a line of sight along the ground still meets it.</summary>
    const float ColliderHeight = 0.8f;

    const float ShadowSpread = 1.08f;

    /// <summary>The visible part: scaled by rank, and free to jump, sink or slide while the body itself stays put.</summary>
    public SceneObject designContainer { get; private set; } = null!;

    public Animator animalAnimator { get; private set; } = null!;

    public AnimalStatModifier statModifier { get; } = new();

    protected NavAgent agent { get; private set; } = null!;

    protected Collider collisionCollider { get; private set; } = null!;

    protected RigRenderer bodyRenderer { get; private set; } = null!;

    protected AnimalFXController fxController { get; private set; } = null!;

    readonly List<SceneObject> ownEffects = [];
    AnimalBodyContainer bodyContainer = null!;
    AnimalShadow shadow = null!;
    HitFlash hitFlash = null!;
    SceneObject crown = null!, galaxyEffect = null!;

    /// <summary>Builds the loose object that carries this body.</summary>
    internal SceneObject Assemble(AnimalSheet sheet, Model model, int triangles)
    {
        var body = new SceneObject(sheet.Species.ToString()) { Tag = Tag };
        var reach = MathF.Max(sheet.BodyRadius, SmallestCollider);
        agent = body.Add(new NavAgent { Radius = sheet.BodyRadius, Enabled = false });
        collisionCollider = body.Add(new BallCollider { Radius = reach, Centre = Vector3.UnitY * reach * ColliderHeight, Enabled = false });
        animalAnimator = body.Add(AnimalAnimations.For(model));

        designContainer = body.AddChild(new SceneObject("Design"));
        shadow = designContainer.AddChildWith(new AnimalShadow(sheet.BodyRadius * ShadowSpread));
        bodyRenderer = designContainer.AddChildWith(new RigRenderer(model, animalAnimator, triangles));
        bodyRenderer.Object.LocalScale = new Vector3(sheet.ModelScale);
        crown = bodyRenderer.Object.AddChildWith(AnimalModels.Crown(bodyRenderer)).Object;
        hitFlash = body.Add(new HitFlash(bodyRenderer.Material));

        fxController = new AnimalFXController([.. Enum.GetValues<PfxPivots>().Select(AddPivot)], EffectSlots.For(sheet.Weight));
        galaxyEffect = AddEffect("GalaxySparkles", PfxPivots.Material);
        statModifier.Init(fxController);
        body.Add(this);
        Bind(Attack);
        Equip();
        return body;
    }

    internal void Join(AnimalBodyContainer container) => bodyContainer = container;

    /// <summary>
    /// Once, as the body is built and with its perk's numbers in place: where a species binds clip events and adds effects.
    /// </summary>
    protected virtual void Equip() { }

    /// <summary>Has the clip event that bears the method's name call it.</summary>
    protected void Bind(Action method, [CallerArgumentExpression(nameof(method))] string eventName = "") =>
        animalAnimator.Bind(eventName, method);

    /// <summary>One of data/effects as a part of this body. It plays whenever it is switched on, and goes off with the body.</summary>
    protected SceneObject AddEffect(string name, PfxPivots at)
    {
        var effect = EffectLibrary.Create(name);
        effect.Active = false;
        ownEffects.Add(effect);
        return Pivot(at).AddChild(effect);
    }

    /// <summary>An effect that is drawn for a radius of 1, stretched to show how far a perk reaches at any rank.</summary>
    protected SceneObject AddAreaEffect(string name, float radius)
    {
        var effect = AddEffect(name, PfxPivots.Base);
        effect.SetParent(Object);
        effect.LocalScale = new Vector3(radius);
        return effect;
    }

    SceneObject AddPivot(PfxPivots pivot)
    {
        var (model, mesh) = (bodyRenderer.Model, bodyRenderer.Mesh);
        var onModel = pivot switch
        {
            PfxPivots.Head => model.HeadTop,
            PfxPivots.Attack or PfxPivots.Ability => model.Mouth,
            PfxPivots.Material or PfxPivots.Death or PfxPivots.Buff => Vector3.UnitY * (mesh.Min.Y + mesh.Max.Y) / 2,
            _ => Vector3.Zero,
        };
        return designContainer.AddChild(new SceneObject(pivot.ToString()) { LocalPosition = onModel * bodyRenderer.Object.LocalScale });
    }
}
