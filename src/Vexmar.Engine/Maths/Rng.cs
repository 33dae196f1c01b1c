namespace Vexmar.Engine;

/// <summary>The game's random source, seeded by the host. Main thread only.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;

    static Random source = new(0);

    /// <summary>A second source for what is only seen or heard, so that drawing a run never changes how it ends.</summary>
    public static Random Cosmetic { get; private set; } = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static void Seed(int seed)
    {
        source = new Random(seed);
        Cosmetic = new Random(~seed);
    }

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>The top is excluded; an empty range gives its bottom.</summary>
    public static int Range(int min, int top) => top > min ? source.Next(min, top) : min;

    /// <summary>A point of the unit circle on the ground, every spot as likely as any other.</summary>
    public static Vector3 GroundScatter() => Vector3.Transform(Vector3.UnitZ * MathF.Sqrt(Value), Rotations.Yaw(Range(0f, 360f)));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        source.NextBytes(bytes);
        return new Guid(bytes);
    }

    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
