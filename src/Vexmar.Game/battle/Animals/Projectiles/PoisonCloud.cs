/*
 * Starts a lingering cloud that, as the base class reports enemies in range each frame, poisons
 * each one on first contact.
 */
namespace Vexmar.Game;

/// <summary>Poisons each enemy that comes within its range, once.</summary>
public sealed class PoisonCloud : Cloud
{
    readonly HashSet<Animal> targets = [];
    float poisonDuration;

    public static SceneObject Template() => Holding(new PoisonCloud());

    public void Initialise(float poisonDuration, float lifeSpan, float range, FXTypes fx, bool isPlayer, bool playAudio)
    {
        this.poisonDuration = poisonDuration;
        Initialise(lifeSpan, range, fx, isPlayer);
        if (playAudio)
            Audio.Play("SFX_PoisonPool");
    }

    protected override void Affect(Animal enemy)
    {
        // Add is false for an enemy already listed, so leaving and coming back brings no second
        // dose.
        if (targets.Add(enemy))
            enemy.Poison(poisonDuration);
    }
}
