namespace Vexmar.Engine;

/// <summary>Where and how a graphic draws in this frame.</summary>
/// <param name="Quads">In screen pixels.</param>
/// <param name="ToScreen">From the widget's own space.</param>
/// <param name="Tint">The graphic's own, faded by the groups above it.</param>
/// <param name="Grey">Whether a group above it drains its colours.</param>
public readonly record struct Brush(QuadList Quads, Matrix3x2 ToScreen, Colour Tint, bool Grey)
{
    /// <summary>
    /// How sharp to rasterise. It has two steps only, or each frame of a pop would fill the atlas with a size of its own.
    /// </summary>
    public float PixelsPerUnit => Canvas.PixelsPerUnit * (ToScreen.X.Length() > 1.4f * Canvas.PixelsPerUnit ? 2 : 1);
}
