namespace Vexmar.Game;

/// <summary>How a body of one weight class is knocked back.</summary>
/// <param name="weight">The class.</param>
/// <param name="knockbackDistance">In tiles.</param>
/// <param name="knockbackTime">In seconds.</param>
/// <param name="knockbackCurve">Scales its speed over the share of the distance covered. It stays above 0.</param>
/// <param name="multiplierFromOtherWeights">Scales the distance, by the attacker's class.</param>
public sealed record WeightInfo(
    AnimalWeights weight, float knockbackDistance, float knockbackTime, Curve knockbackCurve, float[] multiplierFromOtherWeights);
