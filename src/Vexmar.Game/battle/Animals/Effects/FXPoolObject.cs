/*
 * Looks up an effect's components once, on creation, and adds the follower that can keep it on a
 * target.
 */
namespace Vexmar.Game;

/// <summary>One pooled effect.</summary>
public sealed class FXPoolObject(SceneObject obj)
{
    public readonly SceneObject obj = obj;
    public readonly Particles? pfx = obj.Find<Particles>();
    public readonly PFXLink? pfxLink = obj.Find<PFXLink>();
    public readonly FxTransformFollow fxTransformFollow = obj.Add(new FxTransformFollow());

    public bool isPFX => pfx is not null;
}
