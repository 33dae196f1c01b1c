/*
 * Looks for an enemy behind when an attack starts, and if it has one plays the Slam animation in
 * place of the base attack. HorseKick then strikes both that enemy and the target.
 */
namespace Vexmar.Game;

/// <summary>With an enemy behind it, however far, it kicks that one as it hits its target.</summary>
public sealed class Animal_Horse : Animal
{
    SceneObject HorseKickFX = null!;
    Animal? opposingAnimal;

    public override void Activate()
    {
        base.Activate();
        canAttackAnyFacing |= CanUsePerk;
        opposingAnimal = null;
    }

    public void HorseKick()
    {
        var behind = opposingAnimal.Alive();
        // Forgotten once used, so that the next attack has to look again.
        opposingAnimal = null;
        Replay(HorseKickFX, behind);
        Audio.Play("Perk_Horse");
        Strike(TargetAnimal, GetModifiedAttackDamage());
        Strike(behind, GetModifiedAttackDamage());
    }

    protected override void Equip()
    {
        Bind(HorseKick);
        HorseKickFX = AddEffect("HorseKick", PfxPivots.Base);
    }

    protected override void StartAttack()
    {
        // A fresh find comes first; failing that, the one remembered from before is kept if it is
        // still alive.
        if (CanUsePerk)
            opposingAnimal = FirstEnemyBehind() ?? opposingAnimal.Alive();

        if (CanUsePerk && opposingAnimal is not null)
            animalAnimator.SetTrigger(AnimalAnimations.Slam);
        else
            base.StartAttack();
    }

    Animal? FirstEnemyBehind()
    {
        foreach (var enemy in Enemies)
        {
            // Measured from straight back: with an attackAngle of 30, an enemy 20 degrees off
            // counts and one 40 off does not.
            if (Maths.Angle(enemy.Position - Position, -Object.Forward) <= attackAngle)
                return enemy;
        }

        return null;
    }
}
