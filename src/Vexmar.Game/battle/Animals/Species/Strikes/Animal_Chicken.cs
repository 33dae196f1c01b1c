/*
 * Starts a normal attack and, if the perk is usable, a routine that waits attackOffsetTime and
 * then starts another.
 */
namespace Vexmar.Game;

/// <summary>Follows every peck with a second one.</summary>
public sealed class Animal_Chicken : Animal
{
    /// <summary>Seconds between the two. The first must have landed by then.</summary>
    public required float attackOffsetTime;

    SceneObject feathersFX = null!;
    float secondAttackTimer;
    Routine? secondAttackRoutine;

    protected override void Equip() => feathersFX = AddEffect("ChickenFlurry", PfxPivots.Material);

    protected override void StartAttack()
    {
        base.StartAttack();
        if (CanUsePerk)
            UseSpecial();
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        Audio.Play("Perk_Squirrel");
        secondAttackRoutine = StartRoutine(PeckAgain());
    }

    protected override void Die()
    {
        base.Die();
        // Keeps a peck that is still waiting from starting after death.
        secondAttackRoutine?.Stop();
    }

    IEnumerator PeckAgain()
    {
        for (secondAttackTimer = 0; secondAttackTimer < attackOffsetTime; secondAttackTimer += GameTime.Delta)
            yield return null;

        // Goes to the base attack, because its own StartAttack would queue a further peck after
        // this one, and so on without end.
        base.StartAttack();
        Replay(feathersFX);
        secondAttackRoutine = null;
    }
}
