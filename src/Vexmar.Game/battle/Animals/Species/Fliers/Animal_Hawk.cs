/*
 * Puts its own rule in place of the inherited choice of target while the perk can be used.
 * FindTarget makes the choice, Move decides when to ask again, and OnLateUpdate keeps a mark over
 * the living prey.
 */
namespace Vexmar.Game;

/// <summary>Hunts the enemy with the least health, and looks again every so often unless one more blow will finish it.</summary>
public sealed class Animal_Hawk : Animal_Flying
{
    /// <summary>Seconds between two looks.</summary>
    public required float targetUpdateFrequency;

    float targetUpdateTimer;
    SceneObject preyMark = null!;

    protected override void Equip() => preyMark = AddEffect("HawkMark", PfxPivots.Base);

    protected override Animal? FindTarget()
    {
        if (!CanUsePerk)
            return base.FindTarget();

        Animal? weakest = null;
        foreach (var enemy in Enemies)
        {
            // On a tie the earlier enemy stays chosen, and with no enemies the result is null.
            if (weakest is null || enemy.CurrentHP < weakest.CurrentHP)
                weakest = enemy;
        }

        return weakest;
    }

    protected override void Move()
    {
        // The timer runs on while the prey has less health than damage, so a look that is overdue
        // comes as soon as that changes.
        if (CanUsePerk && (targetUpdateTimer += GameTime.Delta) >= targetUpdateFrequency && TargetAnimal?.CurrentHP >= damage)
        {
            targetUpdateTimer = 0;
            GetTarget();
        }

        base.Move();
    }

    protected override void OnLateUpdate()
    {
        var prey = CanUsePerk && IsFighting && TargetAnimal is { Dead: false } target ? target : null;
        preyMark.Active = prey is not null;
        if (prey is not null)
            preyMark.Position = prey.pfxPivots[(int)PfxPivots.Head].Position;
    }
}
