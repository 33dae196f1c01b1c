namespace Vexmar.Game;

/// <summary>A species whose perk takes the place of an attack. The clip behind <paramref name="trigger"/> calls the perk's blow.</summary>
public abstract class Animal_Striker(string trigger, string sound) : Animal
{
    public string Trigger => trigger;

    /// <summary>Asked once for every attack.</summary>
    protected abstract bool ChoosesPerk();

    protected override void StartAttack()
    {
        if (ChoosesPerk())
            UseSpecial();
        else
            base.StartAttack();
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        animalAnimator.SetTrigger(trigger);
        Audio.Play(sound);
    }
}
