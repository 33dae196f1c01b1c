namespace Vexmar.Engine;

public sealed partial class Sprite
{
    /// <summary>Fills <paramref name="box"/> (y up), stretching all but the border.</summary>
    /// <param name="quads">Where the quads go.</param>
    /// <param name="box">In canvas units.</param>
    /// <param name="toScreen">From the box's space to pixels.</param>
    /// <param name="colour">See <see cref="QuadList.Premultiply"/>.</param>
    /// <param name="pixelsPerUnit">The canvas's scale, leaving out any that is being animated.</param>
    public void Draw(QuadList quads, Rect box, in Matrix3x2 toScreen, uint colour, float pixelsPerUnit)
    {
        if (box.IsEmpty)
            return;

        if (Border == default)
        {
            var stretch = box.Size / Size;
            quads.Add(Resolve(pixelsPerUnit * MathF.Max(stretch.X, stretch.Y)), box, toScreen, colour);
            return;
        }

        // In a box too small for its corners they shrink evenly, and so stay round.
        var (left, top, right, bottom) = Border;
        var fit = MathF.Min(1, MathF.Min(box.Width / (left + right), box.Height / (top + bottom)));
        ReadOnlySpan<float> x = [box.Min.X, box.Min.X + left * fit, box.Max.X - right * fit, box.Max.X];
        ReadOnlySpan<float> y = [box.Max.Y, box.Max.Y - top * fit, box.Min.Y + bottom * fit, box.Min.Y];
        ReadOnlySpan<float> u = [0, left / Size.X, 1 - right / Size.X, 1];
        ReadOnlySpan<float> v = [0, top / Size.Y, 1 - bottom / Size.Y, 1];

        var (texture, uv) = Resolve(pixelsPerUnit * MathF.Max(fit, 0.25f));
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new Rect(x[column], y[row + 1], x[column + 1] - x[column], y[row] - y[row + 1]);
                var share = new Rect(u[column], v[row], u[column + 1] - u[column], v[row + 1] - v[row]);
                var part = new Rect(uv.Min + uv.Size * share.Min, uv.Size * share.Size);
                if (!cell.IsEmpty)
                    quads.Add(new AtlasRegion(texture, part), cell, toScreen, colour);
            }
        }
    }
}
