namespace Vexmar.Game;

/// <summary>Leaves a pool of poison every few seconds, and does not attack for a moment after each.</summary>
public sealed class Animal_Snail : Animal
{
    const float SecondsWithoutAttack = 1;

    static readonly Func<SceneObject> poisonPoolTemplate = PoisonCloud.Template;

    public required FXTypes poisonPoolFX;
    public float poisonPoolRange = 2, poisonPoolLifespan = 7;

    /// <summary>The wait lies between the two, whichever is larger.</summary>
    public float timeBetweenTrailEmitMax = 5, timeBetweenTrailEmitMin = 7;

    /// <summary>A designer's note; the snail always holds off for <see cref="SecondsWithoutAttack"/>.</summary>
    public float attackCooldown = SecondsWithoutAttack;

    float trailTimer, trailEmitAttackCooldown;
    Routine? trailRoutine;
    SceneObject splashFX = null!;

    public override void Activate()
    {
        base.Activate();
        trailEmitAttackCooldown = 0;
        if (!CanUsePerk)
            return;

        trailTimer = DrawWait();
        StartAfresh(ref trailRoutine, TrailRoutine());
    }

    // Called by the "Slam" clip as it flops down.
    public void OnTrailEmit()
    {
        var pool = Cloud.Place<PoisonCloud>(poisonPoolTemplate, Position.Flat());
        pool.Object.LocalScale = new Vector3(poisonPoolRange);
        pool.Initialise(Global.defaultPoisonDuration, poisonPoolLifespan, poisonPoolRange, poisonPoolFX, isPlayer, playAudio: false);
        Replay(splashFX);
    }

    protected override void Equip()
    {
        Bind(OnTrailEmit);
        splashFX = AddEffect("SnailSplash", PfxPivots.Base);
    }

    protected override void StartAttack()
    {
        if (trailEmitAttackCooldown <= 0)
            base.StartAttack();
    }

    float DrawWait() => float.Lerp(timeBetweenTrailEmitMin, timeBetweenTrailEmitMax, Rng.Value);

    IEnumerator TrailRoutine() =>
        EveryFrame(() =>
        {
            trailEmitAttackCooldown -= GameTime.Delta;
            if ((trailTimer -= GameTime.Delta) > 0)
                return;

            (trailTimer, trailEmitAttackCooldown) = (DrawWait(), SecondsWithoutAttack);
            Audio.Play("Perk_Snail");
            animalAnimator.SetTrigger(AnimalAnimations.Slam);
        });
}
