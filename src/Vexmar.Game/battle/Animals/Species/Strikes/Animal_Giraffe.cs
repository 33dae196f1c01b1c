/*
 * Supplies Animal_Striker with a perk roll and binds Thrash, which strikes each enemy within
 * thrashRadius.
 */
namespace Vexmar.Game;

/// <summary>Sometimes whirls its neck through every enemy around it.</summary>
public sealed class Animal_Giraffe() : Animal_Striker(AnimalAnimations.Slam, "Perk_Giraffe")
{
    public required float chanceToThrash, thrashRadius;

    SceneObject thrashFX = null!;

    public void Thrash()
    {
        Replay(thrashFX);
        // Facing is not tested, so enemies behind it are struck too, and the attack effect plays
        // once for each.
        foreach (var enemy in EnemiesWithin(thrashRadius))
        {
            Strike(enemy, GetModifiedAttackDamage());
            PlayAttackPFX();
        }
    }

    protected override void Equip()
    {
        Bind(Thrash);
        thrashFX = AddEffect("GiraffeThrash", PfxPivots.Base);
    }

    protected override bool ChoosesPerk() => PerkFires(chanceToThrash);
}
