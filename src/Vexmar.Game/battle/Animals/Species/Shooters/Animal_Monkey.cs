/*
 * Places a ToxicCloud for its own side as part of dying, provided that its perk can be used.
 */
namespace Vexmar.Game;

/// <summary>Leaves a toxic cloud where it falls.</summary>
public sealed class Animal_Monkey : Animal_Ranged
{
    static readonly Func<SceneObject> toxicCloudTemplate = ToxicCloud.Template;

    public required float toxicCloudDPS, toxicCloudRange, toxicCloudLifespan;
    public required FXTypes toxicCloudFX;

    protected override void Die()
    {
        // Done ahead of base.Die, so the perk check and the cloud's position use the state from
        // before the base class handles the death.
        if (CanUsePerk)
            UseSpecial();
        base.Die();
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        Cloud.Place<ToxicCloud>(toxicCloudTemplate, Position)
            .Initialise(toxicCloudDPS, toxicCloudLifespan, toxicCloudRange, toxicCloudFX, isPlayer);
        Audio.Play("Perk_Monkey");
    }
}
