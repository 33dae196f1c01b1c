/*
 * Blends values towards a target, and works out projections and distance falloff, without keeping
 * any state. The blends turn smoothing and deltaTime into a share through Decay, then interpolate
 * by it. Inside this namespace the name Math means this class and not System.Math, hence the calls
 * to MathF and float.
 */
namespace VNUtils;

/// <summary>The decay blends close the share <c>smoothing</c> of the gap each second, whatever the frame rate.</summary>
public static class Math
{
    public static float ExponentialDecayLerp(float a, float b, float smoothing, float deltaTime) =>
        float.Lerp(a, b, ClampedDecay(smoothing, deltaTime));

    public static Vector2 ExponentialDecayLerp(Vector2 a, Vector2 b, float smoothing, float deltaTime) =>
        Vector2.Lerp(a, b, ClampedDecay(smoothing, deltaTime));

    public static Vector3 ExponentialDecayLerp(Vector3 a, Vector3 b, float smoothing, float deltaTime) =>
        Vector3.Lerp(a, b, ClampedDecay(smoothing, deltaTime));

    public static Quaternion ExponentialDecayLerp(Quaternion a, Quaternion b, float smoothing, float deltaTime) =>
        Quaternion.Lerp(a, b, ClampedDecay(smoothing, deltaTime));

    public static Vector2 ExponentialDecaySlerp(Vector2 a, Vector2 b, float smoothing, float deltaTime) =>
        Slerp(a, b, Decay(smoothing, deltaTime));

    /// <summary>In degrees, the short way round.</summary>
    public static float ExponentialDecayLerpAngle(float a, float b, float smoothing, float deltaTime)
    {
        // Brings the turn into 0 to 360, then takes the shorter side: 350 to 10 gives 20, and 10
        // to 350 gives 340, which becomes -20. The result is not wrapped, so it can pass 360.
        var turn = b - a - MathF.Floor((b - a) / 360) * 360;
        return a + (turn > 180 ? turn - 360 : turn) * ClampedDecay(smoothing, deltaTime);
    }

    /// <summary>Turns one unit direction towards another.</summary>
    public static Vector2 Slerp(Vector2 start, Vector2 end, float percent)
    {
        // Rounding can push the dot product of unit vectors just past 1, where Acos gives NaN.
        var dot = float.Clamp(Vector2.Dot(start, end), -1, 1);
        // Taking away the part of end that lies along start leaves a perpendicular, which sin and
        // cos then mix with start.
        var across = new Vector3(end - start * dot, 0).Direction().AsVector2();
        var (sin, cos) = MathF.SinCos(MathF.Acos(dot) * percent);
        return start * cos + across * sin;
    }

    /// <summary>
    /// Signed length of vec along dir: (3, 4) on (2, 0) is 6 / 2 = 3. Pass true only for a dir of
    /// length 1, as the division is then skipped.
    /// </summary>
    public static float ScalarProjection(float vecX, float vecY, float dirX, float dirY, bool isDirNormalised) =>
        Vector2Dot(vecX, vecY, dirX, dirY) / (isDirNormalised ? 1 : float.Hypot(dirX, dirY));

    public static float Vector2Dot(float vec1X, float vec1Y, float vec2X, float vec2Y) => vec1X * vec2X + vec1Y * vec2Y;

    public static float Attenuation_RadiusFalloff(float _radius, float _falloff, Vector3 _fromPos, Vector3 _toPos) =>
        Attenuation_InnerOuterRadiusFalloff(_radius, 0, _falloff, _fromPos, _toPos);

    /// <summary>1 at the inner radius, falling with the inverse square until that equals the falloff.</summary>
    public static float Attenuation_InnerOuterRadiusFalloff(
        float _outerRadius, float _innerRadius, float _falloff, Vector3 _fromPos, Vector3 _toPos)
    {
        // x is 1 at the inner radius and 2 at the outer, where the inverse square is 0.25. A
        // falloff of 0.25 therefore reaches 0 exactly at the outer radius.
        var x = (Vector3.Distance(_fromPos, _toPos) - _innerRadius) / (_outerRadius - _innerRadius) + 1;
        return MathF.Max((1 / (x * x) - _falloff) / (1 - _falloff), 0);
    }

    /// <summary>
    /// Smoothing 0.75 over half a second gives 1 - 0.25^0.5 = 0.5. Two such steps leave 0.5 * 0.5 =
    /// 0.25 of the gap, the same as one step of a second. Smoothing belongs in 0 to 1.
    /// </summary>
    static float Decay(float smoothing, float deltaTime) => 1 - MathF.Pow(1 - smoothing, deltaTime);

    static float ClampedDecay(float smoothing, float deltaTime) => Maths.Clamp01(Decay(smoothing, deltaTime));
}
