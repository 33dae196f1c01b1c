namespace Vexmar.Game;

/// <summary>One band of strength that the search for opponents draws from.</summary>
public sealed class PvpOpponentSegment
{
    public int activateAfterRefresh;
    public float segmentWeighting = 1;
    public float dpsOffset;
    public float healthOffset;
    public Curve offsetCurve = Curve.Linear(0, 1);
    public int offsetCurveIntervals = 5;
    public bool allowBots = true;
    public bool fillOpenSlots;
}
