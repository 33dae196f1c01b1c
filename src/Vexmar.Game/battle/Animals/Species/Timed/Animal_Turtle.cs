/*
 * Switches between shelled and unshelled from one per-frame check, with shellTimer timing both
 * phases. DamageFinalHit reads the resulting flag to scale each blow.
 */
namespace Vexmar.Game;

/// <summary>Now and then it draws into its shell for a while, where blows hurt far less.</summary>
public sealed class Animal_Turtle : Animal
{
    public required float chanceToShellUp, shellDamageModifier;
    public float timeBetweenChecksToShellUp = 1, timeDuringShell = 3;

    bool isShelled;
    float shellTimer;
    Routine? shellCheckRoutine;
    SceneObject shellFX = null!;

    public override void Activate()
    {
        shellTimer = 0;
        base.Activate();
        if (CanUsePerk)
            StartAfresh(ref shellCheckRoutine, ShellCheckRoutine());
    }

    /// <summary>
    /// With a modifier of 0.25, a blow of 40 is passed on as 10 while shelled.
    /// </summary>
    public override bool DamageFinalHit(float damage, Animal? aggressor, AnimalTypes damageType) =>
        base.DamageFinalHit(isShelled ? damage * shellDamageModifier : damage, aggressor, damageType);

    public void ShellUp()
    {
        SetShelled(true);
        Audio.Play("Perk_TurtleStart");
    }

    public void ShellDown()
    {
        SetShelled(false);
        Audio.Play("Perk_TurtleEnd");
    }

    protected override void Equip() => shellFX = AddEffect("TurtleShell", PfxPivots.Material);

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without this, a turtle disabled while shelled would keep the flag and the effect.
        if (!MasterManager.Quitting)
            SetShelled(false);
    }

    IEnumerator ShellCheckRoutine()
    {
        yield return EveryFrame(CheckShell);
        SetShelled(false);
    }

    void CheckShell()
    {
        // By default it tries its luck after more than 1 second outside, and comes out after more
        // than 3 inside. A failed try also resets the timer, so the next waits a full interval.
        if ((shellTimer += GameTime.Delta) <= (isShelled ? timeDuringShell : timeBetweenChecksToShellUp))
            return;

        shellTimer = 0;
        if (isShelled)
            ShellDown();
        else if (PerkFires(chanceToShellUp))
            ShellUp();
    }

    /// <summary>
    /// One chained assignment gives the flag, the effect and the animator the same value, so they
    /// cannot disagree.
    /// </summary>
    void SetShelled(bool shelled) => animalAnimator.SetBool(AnimalAnimations.Shelled, shellFX.Active = isShelled = shelled);
}
