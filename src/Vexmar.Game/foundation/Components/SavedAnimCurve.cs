namespace Vexmar.Game;

/// <summary>An authored curve that several things share.</summary>
public sealed record SavedAnimCurve(Curve curve, float averageValue = 0)
{
    public float Evaluate(float time) => curve.Evaluate(time);

    public bool IsTimePastEnd(float time) => time > curve.EndTime;
}
