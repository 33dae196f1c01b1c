/*
 * Sorts the screen's width-to-height ratio into named shapes and remembers the result. Ratio and
 * Fraction call Calculate on first use, and App.Starting clears both values so that they are
 * measured afresh. A later change of screen size shows only after another call to Calculate.
 */
namespace Vexmar.Game;

/// <summary>The class of shape that the screen had when it was first asked about.</summary>
public static class AspectRatio
{
    static Ratios _ratio;
    static float _fraction;

    static AspectRatio() => App.Starting += () => (_ratio, _fraction) = (Ratios.Undefined, 0);

    public enum Ratios
    {
        Undefined,
        Landscape_4_3,
        Landscape_16_10,
        Landscape_16_9,
        Landscape_185_9,
        Landscape_195_9,
        Portrait_4_3,
        Portrait_16_10,
        Portrait_16_9,
        Portrait_185_9,
        Portrait_195_9,
    }

    public static Ratios Ratio
    {
        get
        {
            if (_ratio == Ratios.Undefined)
                Calculate();
            return _ratio;
        }
    }

    /// <summary>Width over height.</summary>
    public static float Fraction
    {
        get
        {
            if (_fraction == 0)
                Calculate();
            return _fraction;
        }
    }

    public static void Calculate()
    {
        _fraction = App.ScreenSize.X / App.ScreenSize.Y;
        // The first matching bound wins, so the order must stay descending. 1920 by 1080 gives
        // 1.78 and is Landscape_16_9; a square screen gives 1 and falls to Portrait_4_3. Beyond
        // either end the previous value stays.
        _ratio = _fraction switch
        {
            >= 2.2653332f => _ratio,
            >= 2.1555555f => Ratios.Landscape_195_9,
            >= 1.8777778f => Ratios.Landscape_185_9,
            >= 1.7f => Ratios.Landscape_16_9,
            >= 1.4333334f => Ratios.Landscape_16_10,
            > 1 => Ratios.Landscape_4_3,
            > 0.74f => Ratios.Portrait_4_3,
            > 0.615f => Ratios.Portrait_16_10,
            > 0.5525f => Ratios.Portrait_16_9,
            > 0.4764865f => Ratios.Portrait_185_9,
            > 0.45182267f => Ratios.Portrait_195_9,
            _ => _ratio,
        };
    }
}
