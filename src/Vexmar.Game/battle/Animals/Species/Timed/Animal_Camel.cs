/*
 * Schedules a special when the camel is activated and carries it out in two halves. UseSpecial
 * changes the state and triggers the clip; the clip calls Spit, which fires and puts the state
 * back to Moving.
 */
namespace Vexmar.Game;

/// <summary>Opens the battle by spitting at its target, which stuns it.</summary>
public sealed class Animal_Camel : Animal
{
    public required ProjectileType projectileType;
    public required StunLevels projectileStunLevel;
    public required float projectileSpeed;
    public float spitDelayMin, spitDelayMax = 0.3f;

    SceneObject spitFX = null!;

    public override void Activate()
    {
        base.Activate();
        UseSpecialSoon(spitDelayMin, spitDelayMax);
    }

    // Called by the "BigAttack" clip as its head whips forward.
    public void Spit()
    {
        // The target is read as the clip calls, not when the special began. With none left there
        // is no shot, but the state still returns to Moving.
        if (TargetAnimal is { } target)
            Shoot(projectileType, projectileSpeed, target.Position)?.InitialiseStun(projectileStunLevel, chanceToStun: 1);
        SetCurrentState(AnimalStates.Moving);
        Replay(spitFX);
        Audio.Play("Perk_CamelSpit");
    }

    protected override void Equip()
    {
        Bind(Spit);
        spitFX = AddEffect("CamelSpit", PfxPivots.Attack);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        SetCurrentState(AnimalStates.UsingSpecial);
        animalAnimator.SetTrigger(AnimalAnimations.BigAttack);
        Audio.Play("Perk_CamelGrunt");
    }
}
