namespace Vexmar.Game;

/// <summary>Born in a battle and gone with it: it never enters the pool.</summary>
public sealed class Animal_ArcticHareBaby : Animal
{
    SceneObject puffFX = null!;

    public override void Activate()
    {
        base.Activate();
        Replay(puffFX);
        Audio.Play("Perk_FoxEmerge");
    }

    protected override void Equip() => puffFX = AddEffect("HareBirth", PfxPivots.Base);

    protected override void Die()
    {
        base.Die();
        BodyContainer.Object.Destroy();
    }
}
