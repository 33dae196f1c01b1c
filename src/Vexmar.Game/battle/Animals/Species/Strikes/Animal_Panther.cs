namespace Vexmar.Game;

/// <summary>Strikes twice as hard at a target that has its back turned.</summary>
public sealed class Animal_Panther : Animal
{
    const string Effect = "PantherAmbush";
    const float AmbushMultiplier = 2;

    /// <summary>The most degrees between its own facing and its target's at which it counts as behind.</summary>
    public required float behindAngleTolerance;

    SceneObject? doubleAttackFX;

    bool IsBehindTarget => TargetAnimal is { } target && Maths.Angle(target.Object.Forward, Object.Forward) <= behindAngleTolerance;

    public void BehindAttack()
    {
        if (TargetAnimal is not { } target)
            return;

        Strike(target, AmbushMultiplier * GetModifiedAttackDamage());
        PlayAttackPFX();
        Audio.Play("Perk_Panther");
    }

    protected override void Equip()
    {
        Bind(BehindAttack);
        doubleAttackFX = EffectLibrary.All.ContainsKey(Effect) ? AddEffect(Effect, PfxPivots.Attack) : null;
    }

    protected override void OnStart()
    {
        if (doubleAttackFX is null)
            Log.Warning($"The panther's {nameof(doubleAttackFX)}, '{Effect}', is missing.", this);
    }

    protected override void StartAttack()
    {
        if (!CanUsePerk || !IsBehindTarget)
        {
            base.StartAttack();
            return;
        }

        if (doubleAttackFX is not null)
            Replay(doubleAttackFX, TargetAnimal);
        animalAnimator.SetTrigger(AnimalAnimations.BigAttack);
    }
}
