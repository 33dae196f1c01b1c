/*
 * Watches its health in DamageFinalHit and starts the slide from there. UseSpecial fixes both ends
 * of the path, UpdateSpecial moves designContainer between them, and StopSlide returns it to the
 * fight. TargetPos lets other flankers keep clear of its exit.
 */
namespace Vexmar.Game;

/// <summary>When a hit takes it below a share of its health, it slides through the enemy on its belly and shoots on from behind.</summary>
public sealed class Animal_Penguin : Animal_Ranged, IFlanker
{
    public required float slideTriggerHealth, distanceBehindEnemy, slideTime;

    Particles slideFX = null!;
    Vector3 targetPos, startPos;
    float timer;

    public Vector3 TargetPos => targetPos;

    protected override bool KeepsStateOnNewTarget => currentState == AnimalStates.UsingSpecial;

    /// <summary>
    /// The limit itself does not count: with a trigger of 0.5, 50 of 100 health is not badly hurt,
    /// but 49 is.
    /// </summary>
    bool IsBadlyHurt => (float)CurrentHP / CurrentMaxHP < slideTriggerHealth;

    public override bool DamageFinalHit(float damage, Animal? aggressor, AnimalTypes damageType)
    {
        // Read before the damage, so that only the hit that crosses the limit starts a slide.
        // Later hits below it do not, unless healing has first lifted the health back to the limit
        // or above.
        var wasBadlyHurt = IsBadlyHurt;
        var killed = base.DamageFinalHit(damage, aggressor, damageType);
        if (active && CanUsePerk && IsBadlyHurt && !wasBadlyHurt)
            UseSpecial();
        return killed;
    }

    public Vector3 ChooseEmergingPoint() => EmergingPoint.Choose(this, distanceBehindEnemy);

    /// <summary>Switched off, the ice it has left melts away by itself.</summary>
    public void ToggleSlideFX(bool on)
    {
        if (on)
            Replay(slideFX.Object);
        else
            slideFX.Stop();
    }

    public void StopSlide()
    {
        // Moving comes first, since KeepsStateOnNewTarget is true until the special state is left.
        SetCurrentState(AnimalStates.Moving);
        GetTarget();
    }

    protected override void Equip() => slideFX = AddEffect("PenguinSlide", PfxPivots.Base).Get<Particles>();

    protected override void UseSpecial()
    {
        base.UseSpecial();
        Submerge();
        (timer, startPos, targetPos) = (0, designContainer.Position, ChooseEmergingPoint());
        designContainer.LookAt(targetPos);
        ToggleSlideFX(true);
        animalAnimator.SetBool(AnimalAnimations.Slide, true);
        Audio.Play("Perk_Penguin_Vox");
        Audio.Play("Perk_Penguin_SFX");
    }

    protected override void UpdateSpecial()
    {
        timer += GameTime.Delta;
        // The clamp ends the slide exactly on targetPos, however long the last frame was.
        designContainer.Position = Vector3.Lerp(startPos, targetPos, Maths.Clamp01(timer / slideTime));
        if (timer >= slideTime)
            StopSlide();
    }

    protected override void LeaveSpecial()
    {
        Resurface();
        animalAnimator.SetBool(AnimalAnimations.Slide, false);
        ToggleSlideFX(false);
    }
}
