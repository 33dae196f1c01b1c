namespace Vexmar.Game;

/// <summary>Follows every throw with a second nut.</summary>
public sealed class Animal_Squirrel : Animal_Ranged
{
    /// <summary>Seconds between the two throws. The first nut has to have left its paw by then.</summary>
    public required float nutOffsetTime;

    float secondNutTimer;
    Routine? secondNutRoutine;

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
        secondNutTimer = 0;

        // One routine serves all its throws, since a new one for each would be litter.
        if (secondNutRoutine is not { IsRunning: true })
            secondNutRoutine = StartRoutine(EveryFrame(WaitForSecondNut));
    }

    void WaitForSecondNut()
    {
        if (secondNutTimer < nutOffsetTime && (secondNutTimer += GameTime.Delta) >= nutOffsetTime)
            base.StartAttack();
    }
}
