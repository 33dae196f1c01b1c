/*
 * Hides the canvases present and sets up an orthographic camera that draws only one layer, above
 * other cameras. Put then moves each object onto that layer and into its cell.
 */
namespace Vexmar.Dev;

/// <summary>Plain ground in place of the whole game, seen without perspective, to stand things on in rows and columns.</summary>
sealed class Showcase
{
    const int Layer = 31;

    readonly int columns, rows;
    readonly Vector2 step;

    /// <summary>
    /// Seen at this pitch, depth shrinks by its sine, so rows lie further apart: at 30 degrees,
    /// twice the spacing.
    /// </summary>
    public Showcase(int columns, int rows, float spacing, float pitch)
    {
        (this.columns, this.rows, step) = (columns, rows, new Vector2(spacing, spacing / MathF.Sin(float.DegreesToRadians(pitch))));
        foreach (var canvas in Scene.FindAll<Canvas>())
            canvas.Enabled = false;

        var height = MathF.Max(rows + 0.4f, (columns + 0.2f) / Camera.DesignAspect) * spacing;
        var camera = new Camera
        {
            Order = int.MaxValue,
            LayerMask = 1 << Layer,
            Background = Colour.Hex(0x7FC756),
            OrthographicSize = height / 2,
        };
        var eye = Scene.Add("Showcase camera", camera).Object;
        eye.Rotation = Rotations.Euler(pitch, 0, 0);
        eye.Position = -eye.Forward * 50;
    }

    public void Put(SceneObject loose, int column, int row)
    {
        // Three columns give -1, 0, 1; three rows give 0.65, -0.35, -1.35, leaving more room above
        // row 0.
        var place = new Vector2(column - (columns - 1) / 2f, (rows - 1.7f) / 2 - row) * step;
        (loose.Position, loose.Layer) = (new Vector3(place.X, 0, place.Y), Layer);
        Scene.Add(loose);
    }
}
