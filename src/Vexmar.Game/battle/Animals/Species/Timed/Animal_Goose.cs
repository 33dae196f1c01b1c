namespace Vexmar.Game;

/// <summary>Honks every few seconds, which stuns the enemies around it.</summary>
public sealed class Animal_Goose : Animal
{
    public required float honkTime, honkRadius;
    public required StunLevels honkStunLevel;

    /// <summary>Carries over from one battle to the next.</summary>
    float honkTimer;

    Routine? honkTimerRoutine;
    SceneObject honkFX = null!;

    public override void Activate()
    {
        base.Activate();
        if (CanUsePerk)
            StartAfresh(ref honkTimerRoutine, HonkRoutine());
    }

    // Called by the "Shout" clip.
    public void Honk()
    {
        foreach (var enemy in EnemiesWithin(honkRadius))
            enemy.Stun(StunLength(honkStunLevel));
        Replay(honkFX);
        Audio.Play("Perk_Goose");
    }

    protected override void Equip()
    {
        Bind(Honk);
        honkFX = AddAreaEffect("GooseHonk", honkRadius);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        animalAnimator.SetTrigger(AnimalAnimations.Shout);
    }

    IEnumerator HonkRoutine() => EveryFrame(() => UseSpecialEvery(honkTime, ref honkTimer));
}
