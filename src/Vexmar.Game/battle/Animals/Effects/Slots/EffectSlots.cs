namespace Vexmar.Game;

/// <summary>The effects of one size of body.</summary>
/// <param name="Slots">A slot that is left out shows nothing.</param>
/// <param name="EnemyDeath">What an enemy leaves in place of the slot <see cref="AnimalPFX.Death"/>.</param>
public sealed record EffectSlots(IReadOnlyDictionary<AnimalPFX, PFXContainer> Slots, FXTypes EnemyDeath)
{
    public static EffectSlots For(AnimalWeights weight) =>
        Content.Load<Dictionary<AnimalWeights, EffectSlots>>("content/battle/body-effects.yaml")[weight];
}
