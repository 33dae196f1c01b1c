namespace Vexmar.Game;

/// <summary>A copy of this file starts a new species. As it stands it fights exactly as a plain <see cref="Animal"/>.</summary>
public sealed class Animal_Template : Animal
{
    public override void Activate() => base.Activate();

    public override void Damage(float damage, Animal? aggressor, AnimalTypes damageType) => base.Damage(damage, aggressor, damageType);

    protected override void Move() => base.Move();

    protected override void StartAttack() => base.StartAttack();

    protected override void UseSpecial() => base.UseSpecial();

    protected override void Die() => base.Die();
}
