/*
 * Keeps its vanished state in isInvisble, invisbleTimer and Targetable, which the Start and Stop
 * methods set together. DamageFinalHit may begin it, and a routine started in Activate calls Fade
 * to draw it and time its end.
 */
namespace Vexmar.Game;

/// <summary>A hit may make it vanish. That hit does nothing, and for a while it can be neither targeted nor hurt.</summary>
public sealed class Animal_Chameleon : Animal
{
    public required float chanceToBeInvisible;

    /// <summary>How faint it is, over the time for which it is gone.</summary>
    public required Curve chameleonInvisbleCurve;

    public float timeInvisible = 3;

    bool isInvisble;
    float invisbleTimer;
    Routine? inivisibleRoutine;
    SceneObject invisibleFX = null!;

    public RigRenderer chameleonMesh => bodyRenderer;

    public override void Activate()
    {
        base.Activate();
        // Clears what an earlier activation may have left behind.
        StopBeingInvible();
        if (CanUsePerk)
            StartAfresh(ref inivisibleRoutine, InivisibleRoutine());
    }

    public override bool DamageFinalHit(float damage, Animal? aggressor, AnimalTypes damageType)
    {
        // The roll comes before the damage is passed on, so the hit that triggers it already
        // counts as 0. While it is gone there is no new roll, and the time is not extended.
        if (!isInvisble && PerkFires(chanceToBeInvisible))
            StartBeingInvible();
        return base.DamageFinalHit(isInvisble ? 0 : damage, aggressor, damageType);
    }

    protected override void Equip() => invisibleFX = AddEffect("ChameleonVanish", PfxPivots.Material);

    protected override void OnDisable()
    {
        base.OnDisable();
        StopBeingInvible();
    }

    IEnumerator InivisibleRoutine()
    {
        yield return EveryFrame(Fade);
        StopBeingInvible();
    }

    void Fade()
    {
        if (!isInvisble)
            return;

        // Read before the timer advances, so the curve starts at 0; 1.5 of 3 seconds gives 0.5.
        UpdateStealth(chameleonInvisbleCurve.Evaluate(invisbleTimer / timeInvisible));
        if ((invisbleTimer += GameTime.Delta) > timeInvisible)
            StopBeingInvible();
    }

    void StartBeingInvible()
    {
        (isInvisble, invisbleTimer, Targetable) = (true, 0, false);
        Replay(invisibleFX);
        Audio.Play("Perk_Chameleon");
    }

    void StopBeingInvible()
    {
        (isInvisble, invisbleTimer, Targetable) = (false, 0, true);
        UpdateStealth(0);
    }
}
