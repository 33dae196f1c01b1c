namespace Vexmar.Game;

/// <summary>Its first attack of a fight knocks the target back and stuns it.</summary>
public sealed class Animal_Ram() : Animal_Striker(AnimalAnimations.BigAttack, "Perk_Ram")
{
    /// <summary>A stun would cut the knock-back short, so it waits this many seconds.</summary>
    const float StunDelay = 0.35f;

    public required StunLevels ramStunLevel;

    SceneObject ramFX = null!;
    bool hasRammed;

    public override void Activate()
    {
        base.Activate();
        hasRammed = false;
    }

    public void Ram()
    {
        if (TargetAnimal is not { } target)
            return;

        Attack();
        target.KnockBack(Object.Forward, WeightClass);
        target.StunWithDelay(StunLength(ramStunLevel), StunDelay);
        Replay(ramFX);
    }

    protected override void Equip()
    {
        Bind(Ram);
        ramFX = AddEffect("RamButt", PfxPivots.Attack);
    }

    protected override bool ChoosesPerk() => CanUsePerk && !hasRammed;

    protected override void UseSpecial()
    {
        hasRammed = true;
        base.UseSpecial();
    }
}
