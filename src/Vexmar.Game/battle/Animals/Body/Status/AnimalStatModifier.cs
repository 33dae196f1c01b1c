/*
 * Keeps one buff and one debuff slot per stat, in two arrays indexed by the stat's enum value.
 * Setting either goes through Start, which shows its effect, and UpdateStatModifiers counts the
 * time down through Advance, which hides the effect on expiry. Init has to come first, because the
 * effects are switched through its controller.
 */
namespace Vexmar.Game;

/// <summary>A body's timed buffs and debuffs: at most one of each on a stat, and a running one is never replaced.</summary>
public sealed class AnimalStatModifier
{
    static readonly ModifiableAnimalStats[] stats = Enum.GetValues<ModifiableAnimalStats>();

    readonly Modifier[] buffs = new Modifier[stats.Length], debuffs = new Modifier[stats.Length];
    AnimalFXController fxController = null!;

    public bool HasAttackBuff => buffs[(int)ModifiableAnimalStats.Attack].IsRunning;

    public bool HasAttackDebuff => debuffs[(int)ModifiableAnimalStats.Attack].IsRunning;

    public bool HasMovementBuff => buffs[(int)ModifiableAnimalStats.MoveSpeed].IsRunning;

    public bool HasMovementDebuff => debuffs[(int)ModifiableAnimalStats.MoveSpeed].IsRunning;

    public bool HasAttackSpeedBuff => buffs[(int)ModifiableAnimalStats.AttackSpeed].IsRunning;

    public bool HasAttackSpeedDebuff => debuffs[(int)ModifiableAnimalStats.AttackSpeed].IsRunning;

    public void Init(AnimalFXController controller) => fxController = controller;

    /// <summary>
    /// The amount outlives the timer, as only TimeLeft is counted down, and it is 0 before the
    /// first buff; Factor is what respects expiry.
    /// </summary>
    public float GetBuffAmount(ModifiableAnimalStats stat) => buffs[(int)stat].Amount;

    public float GetDebuffAmount(ModifiableAnimalStats stat) => debuffs[(int)stat].Amount;

    /// <summary>What the stat is multiplied by right now.</summary>
    public float Factor(ModifiableAnimalStats stat) => buffs[(int)stat].Factor * debuffs[(int)stat].Factor;

    public void SetBuff(ModifiableAnimalStats stat, float amount, float length) => Start(stat, buff: true, new Modifier(amount, length));

    public void SetDebuff(ModifiableAnimalStats stat, float amount, float length) => Start(stat, buff: false, new Modifier(amount, length));

    public void UpdateStatModifiers()
    {
        foreach (var stat in stats)
        {
            Advance(stat, buff: true);
            Advance(stat, buff: false);
        }
    }

    /// <summary>
    /// Leaves the effects on, and Advance skips a stopped modifier, so ResetPFX has to switch them
    /// off.
    /// </summary>
    public void ResetTimers()
    {
        foreach (var stat in stats)
            buffs[(int)stat].TimeLeft = debuffs[(int)stat].TimeLeft = 0;
    }

    public void ResetPFX()
    {
        foreach (var stat in stats)
        {
            fxController.ToggleModifierFX(stat, on: false, buff: true);
            fxController.ToggleModifierFX(stat, on: false, buff: false);
        }
    }

    ref Modifier On(ModifiableAnimalStats stat, bool buff) => ref (buff ? buffs : debuffs)[(int)stat];

    void Start(ModifiableAnimalStats stat, bool buff, Modifier modifier)
    {
        // A length of zero or less is dropped too: Advance would skip it and never hide its
        // effect.
        if (On(stat, buff).IsRunning || !modifier.IsRunning)
            return;

        On(stat, buff) = modifier;
        fxController.ToggleModifierFX(stat, on: true, buff);
    }

    void Advance(ModifiableAnimalStats stat, bool buff)
    {
        // By reference, so that the countdown lands in the array and not in a copy.
        ref var modifier = ref On(stat, buff);
        // With 0.05 left and a delta of 0.1 it reaches -0.05 and hides the effect once; the next
        // call finds it stopped.
        if (modifier.IsRunning && (modifier.TimeLeft -= GameTime.Delta) <= 0)
            fxController.ToggleModifierFX(stat, on: false, buff);
    }

    record struct Modifier(float Amount, float TimeLeft)
    {
        public readonly bool IsRunning => TimeLeft > 0;

        /// <summary>
        /// Neutral when stopped, so an unused slot's amount of 0 can't zero the stat. A buff of 1.5
        /// with a debuff of 0.5 gives 0.75.
        /// </summary>
        public readonly float Factor => IsRunning ? Amount : 1;
    }
}
