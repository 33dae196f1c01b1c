namespace Vexmar.Game;

/// <summary>The knock-back table, with one entry for each of <see cref="AnimalWeights"/> in order.</summary>
public sealed record WeightHandler(WeightInfo[] weightInfos)
{
    public float GetKnockbackDistance(AnimalWeights attacker, AnimalWeights victim) =>
        weightInfos[(int)victim].knockbackDistance * weightInfos[(int)victim].multiplierFromOtherWeights[(int)attacker];

    public float GetKnockbackTime(AnimalWeights victim) => weightInfos[(int)victim].knockbackTime;

    public float EvaluateCurve(float deltaLerp, AnimalWeights weightClass) =>
        weightInfos[(int)weightClass].knockbackCurve.Evaluate(deltaLerp);
}
