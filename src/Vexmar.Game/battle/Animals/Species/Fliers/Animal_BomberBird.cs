namespace Vexmar.Game;

/// <summary>Dies by its own first blow. With its perk it spots its target from farther off, and heads straight for it.</summary>
public sealed class Animal_BomberBird : Animal_Flying
{
    public float upgradedTargetSelectionRange, upgradedTargetSelectionRangeMultiplier;

    /// <summary>The multiplier counts, rather than the fixed range.</summary>
    public bool usePercent;

    SceneObject diveFX = null!;

    public override void Activate()
    {
        base.Activate();
        if (!CanUsePerk)
            return;

        targetSelectionRange = usePercent ? targetSelectionRange * upgradedTargetSelectionRangeMultiplier : upgradedTargetSelectionRange;
        Replay(diveFX);
    }

    public override void Attack()
    {
        base.Attack();
        FXMaster.EmitFX(FXTypes.AnimalAttackLarge, Pivot(PfxPivots.Attack).Position);
        Die();
        Audio.Play("Perk_BomberBird");
        Audio.Stop("SFX_FriendlyDeath");
    }

    protected override void Equip() => diveFX = AddEffect("BomberDive", PfxPivots.Material);
}
