namespace Vexmar.Engine;

/// <summary>A value over time, through keys. It is smooth, never overshoots a key, and holds its end values beyond the keys.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly float[] slopes;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new ArgumentException("A curve needs at least one key, in rising order of time.");

        this.keys = keys;
        slopes = [.. Enumerable.Range(0, keys.Length).Select(SlopeAt)];
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float EndTime => keys[^1].Time;

    public static Curve Constant(float value) => new((0, value), (1, value));

    public static Curve Linear(float from, float to) => new((0, from), (1, to));

    public float Evaluate(float time)
    {
        if (!(time > keys[0].Time))
            return keys[0].Value;
        if (time >= EndTime)
            return keys[^1].Value;

        var next = 1;
        while (keys[next].Time < time)
            next++;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        var bend = (1 - t) * (slopes[next - 1] * span - rise) - t * (slopes[next] * span - rise);
        return from.Value + t * rise + t * (1 - t) * bend;
    }

    // The harmonic mean of the neighbouring gradients, and level at a peak: that is what keeps the curve between its keys.
    float SlopeAt(int key)
    {
        if (keys.Length == 1)
            return 0;

        var before = Gradient(Math.Max(key - 1, 0));
        var after = Gradient(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float Gradient(int segment) => (keys[segment + 1].Value - keys[segment].Value) / (keys[segment + 1].Time - keys[segment].Time);
}
