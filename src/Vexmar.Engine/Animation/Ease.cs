namespace Vexmar.Engine;

/// <summary>Shapes for a progress from 0 to 1.</summary>
public static class Ease
{
    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOut(float t) => Maths.SmoothStep(0, 1, t);

    /// <summary>Goes a tenth past 1 and settles: a pop.</summary>
    public static float OutBack(float t) => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f);

    /// <summary>From 0 up to 1 and down again.</summary>
    public static float Hump(float t) => MathF.Sin(MathF.PI * Maths.Clamp01(t));

    /// <summary>
    /// One stretch of a progress as a progress of its own: 0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on.
    /// </summary>
    public static float Between(this float t, float from, float to) => Maths.Clamp01((t - from) / (to - from));
}
