/*
 * Applies what others do to the body and lets it wear off. Stuns and knock-backs are states: a
 * call checks whether the body can be affected, stores the numbers and enters the state, and
 * UpdateStun or UpdateKnockBack then runs it until it ends in Moving. Poison and stat modifiers
 * run beside the states, from OnFixedStep. Leaving a stun or knock-back sets its immunity counter
 * to zero, and until that has climbed to its length another is refused.
 */
namespace Vexmar.Game;

// Stun, poison, knock-back, buffs and debuffs.
public partial class Animal
{
    static readonly Curve defaultKnockbackYCurve = Curve.Constant(0);

    /// <summary>Seconds after a knock-back, and after a stun, in which another is refused.</summary>
    public float knockbackImmunityLength, stunImmunityLength;

    float stunTimer, currentStunLength, stunImmunity;
    float poisonTimer;
    float knockbackDistance, currentKnockbackTargetDistance, knockbackSpeed, knockbackOrigYPos, knockbackImmunity;
    Vector3 currentKnockbackTargetDirection;
    Curve knockbackYCurve = defaultKnockbackYCurve;

    public bool IsPoisoned => poisonTimer > 0;

    /// <summary>
    /// Starts so low that the first tick falls at once. The end of a poisoning does not clear it,
    /// so poisoning the body again soon brings no extra tick.
    /// </summary>
    double LastPoisonUpdateTime { get; set; } = double.NegativeInfinity;

    public static float StunLength(StunLevels level) => Variables.GetFloat(Variables.stunTimes, (int)level);

    public static float ModifiedChanceForPerk(float chance) => Maths.Clamp01(chance + MasterManager.RewardsManager.addedPerkChanceTOL);

    public void Stun(float stunLength)
    {
        if (Dead || IsBoss || currentState is AnimalStates.UsingSpecial or AnimalStates.Stunned || stunImmunity < stunImmunityLength)
            return;

        (currentStunLength, stunTimer) = (stunLength, 0);
        fxController.ToggleFX(AnimalPFX.Stunned, true);
        SetCurrentState(AnimalStates.Stunned);
    }

    /// <summary>
    /// Whether the body can be stunned is tested when the delay is over, not now.
    /// </summary>
    public void StunWithDelay(float stunLength, float delay) => After(delay, () => Stun(stunLength));

    public void Poison(float poisonLength)
    {
        if (Dead)
            return;

        // A beam poisons every frame; restarting the bubbles each time would never let one rise.
        if (!IsPoisoned)
            fxController.ToggleFX(AnimalPFX.Poison, true);
        // Poisonings do not add up: with 3 seconds left, one of 2 changes nothing and one of 5
        // makes it 5.
        poisonTimer = MathF.Max(poisonTimer, poisonLength);
    }

    /// <summary>Knocks it as far and as fast as the two weight classes say.</summary>
    public void KnockBack(Vector3 direction, AnimalWeights attacker)
    {
        var distance = Global.weightHandler.GetKnockbackDistance(attacker, WeightClass);
        KnockBack(direction, distance, distance / Global.weightHandler.GetKnockbackTime(WeightClass));
    }

    public void KnockBack(Vector3 direction, float distance, float speed) => KnockBack(direction, distance, speed, defaultKnockbackYCurve);

    /// <param name="yPosAnimCurve">Its height over the share of the distance covered: a throw.</param>
    public void KnockBack(Vector3 direction, float distance, float speed, Curve yPosAnimCurve)
    {
        // Without distance, speed or direction the covered distance would never grow and the state
        // never end. The negated comparisons also refuse NaN.
        var goesNowhere = direction == Vector3.Zero || !(distance > 0) || !(speed > 0);
        if (goesNowhere || Dead || IsBoss || knockbackImmunity < knockbackImmunityLength || diggingAnimals.Contains(this))
            return;
        // A plain push may replace a knock-back under way; a throw may not.
        if (IsGettingKnockedBack && yPosAnimCurve != defaultKnockbackYCurve)
            return;

        // Leaving an earlier knock-back lands the body, so the new one is stored afterwards.
        SetCurrentState(AnimalStates.GettingKnockedBack);
        (knockbackDistance, currentKnockbackTargetDistance, knockbackSpeed) = (0, distance, speed);
        (currentKnockbackTargetDirection, knockbackYCurve, knockbackOrigYPos) = (direction, yPosAnimCurve, Position.Y);
    }

    public void SetBuff(ModifiableAnimalStats stat, float amount, float length)
    {
        if (!IsBoss && !Dead)
            statModifier.SetBuff(stat, amount, length);
    }

    public void SetDebuff(ModifiableAnimalStats stat, float amount, float length)
    {
        if (!IsBoss && !Dead)
            statModifier.SetDebuff(stat, amount, length);
    }

    public float GetModifiedAttackDamage() => damage * statModifier.Factor(ModifiableAnimalStats.Attack);

    /// <summary>
    /// The value is a wait in seconds, so a factor below 1 quickens the attacks: 2 seconds at 0.5
    /// become 1.
    /// </summary>
    public float GetModifiedAttackSpeed() => attackSpeed * statModifier.Factor(ModifiableAnimalStats.AttackSpeed);

    /// <summary>
    /// A speed that is already changed, by a perk or by an earlier modifier, is left alone until every modifier has ended.
    /// </summary>
    protected void ApplyMovementModifiers()
    {
        // With a plain speed of 4 and a factor of 1.5 the first step sets 6; the next finds 6
        // instead of 4 and does not multiply again.
        if (!statModifier.HasMovementBuff && !statModifier.HasMovementDebuff)
            agent.Speed = moveSpeed;
        else if (agent.Speed == moveSpeed)
            agent.Speed = moveSpeed * statModifier.Factor(ModifiableAnimalStats.MoveSpeed);
    }

    protected virtual void UpdateKnockBack()
    {
        var currentKnockbackSpeed = knockbackSpeed * Global.weightHandler.EvaluateCurve(Covered(), WeightClass);
        var step = currentKnockbackTargetDirection * GameTime.Delta * currentKnockbackSpeed;
        // Counts the step asked for, not the ground gained, so a body that cannot be pushed
        // further still comes to the end.
        knockbackDistance += step.Length();
        if (knockbackYCurve == defaultKnockbackYCurve)
        {
            agent.Push(step);
        }
        else
        {
            agent.Enabled = false;
            Object.Position = NavSurface.NearestPoint(Position + step) with { Y = knockbackOrigYPos + knockbackYCurve.Evaluate(Covered()) };
        }

        if (knockbackDistance > currentKnockbackTargetDistance)
            SetCurrentState(AnimalStates.Moving);

        float Covered() => knockbackDistance / currentKnockbackTargetDistance;
    }

    void UpdateImmunities()
    {
        if (knockbackImmunity < knockbackImmunityLength)
            knockbackImmunity += GameTime.Delta;
        if (stunImmunity < stunImmunityLength)
            stunImmunity += GameTime.Delta;
    }

    /// <summary>
    /// Tests before it counts: with steps of 0.02, a stun of 0.05 reaches 0.06 in the third and
    /// ends in the fourth.
    /// </summary>
    void UpdateStun()
    {
        if (stunTimer >= currentStunLength)
            SetCurrentState(AnimalStates.Moving);
        else
            stunTimer += GameTime.Delta;
    }

    void UpdatePoison()
    {
        if (!IsPoisoned)
            return;

        poisonTimer -= GameTime.Delta;
        // The step in which the poison runs out clears the bubbles and deals no damage.
        if (!IsPoisoned)
        {
            fxController.ToggleFX(AnimalPFX.Poison, false);
        }
        else if (GameTime.Now > LastPoisonUpdateTime + Global.poisonTickInterval)
        {
            LastPoisonUpdateTime = GameTime.Now;
            Damage(maxHealth * Global.poisonHealthPercentage, null, AnimalTypes.Meelee);
        }
    }
}
