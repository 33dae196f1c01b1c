namespace Vexmar.Game;

/// <summary>Sometimes swipes at everything in front of it, and sends each victim flying by its own weight.</summary>
public sealed class Animal_Bear() : Animal_Striker(AnimalAnimations.BigAttack, "Perk_Bear_NoLaser")
{
    public required float swipeChance, swipeDistance;

    /// <summary>The most degrees between the bear's facing and a victim.</summary>
    public required float swipeAngle;

    SceneObject swipeFX = null!;

    public void Swipe()
    {
        Replay(swipeFX);
        foreach (var enemy in EnemiesWithin(swipeDistance))
        {
            var away = (enemy.Position - Position).Flat().Direction();
            if (enemy.IsGettingKnockedBack || Maths.Angle(away, Object.Forward) > swipeAngle)
                continue;

            Strike(enemy, GetModifiedAttackDamage());
            enemy.KnockBack(away, WeightClass);
        }
    }

    protected override void Equip()
    {
        Bind(Swipe);
        swipeFX = AddEffect("BearSwipe", PfxPivots.Base);
    }

    protected override bool ChoosesPerk() => PerkFires(swipeChance);
}
