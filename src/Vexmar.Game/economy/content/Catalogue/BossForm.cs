namespace Vexmar.Game;

/// <summary>How a boss differs from the unit it is made of. Health, damage, speed and coins are factors.</summary>
public sealed record BossForm(
    float Radius, float Health, float Damage, float MoveSpeed, int Coins, float DropHeight, float DropSpeed, Curve DropCurve);
