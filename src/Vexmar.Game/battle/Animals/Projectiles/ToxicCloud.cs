namespace Vexmar.Game;

/// <summary>Hurts every enemy for as long as it stays within its range.</summary>
public sealed class ToxicCloud : Cloud
{
    float dps;

    public static SceneObject Template() => Holding(new ToxicCloud());

    public void Initialise(float dps, float lifeSpan, float range, FXTypes fx, bool isPlayer)
    {
        this.dps = dps;
        Initialise(lifeSpan, range, fx, isPlayer);
    }

    protected override void Affect(Animal enemy) => enemy.Damage(dps * GameTime.Delta, null, AnimalTypes.Meelee);
}
