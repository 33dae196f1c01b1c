namespace Vexmar.Engine;

/// <summary>
/// What sounds are worked out in. Sounds made one after another share it, so that the long arrays they need are made once for all
/// of them rather than left behind by each; it goes when the last of them is made.
/// </summary>
sealed class SynthesisBuffers
{
    Vector2[] frames = [];
    float[] gains = [];

    /// <summary>Silent, and valid until the next call.</summary>
    public Span<Vector2> Frames(int length)
    {
        var span = Grown(ref frames, length);
        span.Clear();
        return span;
    }

    /// <summary>Valid until the next call; the caller fills them.</summary>
    public Span<float> Gains(int length) => Grown(ref gains, length);

    static Span<T> Grown<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 3 / 2)];
        return array.AsSpan(0, length);
    }
}
