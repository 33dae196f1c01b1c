namespace Vexmar.Engine;

/// <summary>What a playhead reads a clip from: the clip itself when it is held whole, or a stream of it.</summary>
interface IClipReader
{
    /// <summary>Of the whole clip, or of one turn of a loop.</summary>
    int Frames { get; }

    /// <summary>Between frames, on a cubic through the four nearest; false where they are not at hand.</summary>
    /// <remarks>Asked from the sound device's thread, so it never waits.</remarks>
    bool TryAt(double position, out Vector2 frame);

    /// <summary>At <paramref name="t"/> of the way from <paramref name="b"/> to <paramref name="c"/>, on the cubic through all four.</summary>
    static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
