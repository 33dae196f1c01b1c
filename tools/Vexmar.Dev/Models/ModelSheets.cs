/*
 * Paints animal models into labelled PNG contact sheets. Write loads the models and describes each
 * sheet as a cell size, a column count, a ground colour and a lazy sequence of cells. Portrait,
 * FieldCells and MotionCells choose the mesh, pose and view of each cell. Save paints the cells in
 * parallel and then lays the pictures out in rows, in the order in which they came.
 */
using SkiaSharp;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Contact sheets of the animals: as portraits, as bosses, as the field shows them, and in motion.</summary>
static class ModelSheets
{
    /// <summary>
    /// The motion sheet is 2 * Frames columns wide, so each row holds two whole clips.
    /// </summary>
    const int FieldPitch = 50, Frames = 8;

    static readonly SKColor card = new(0xFF6FC0FF), grass = new(0xFF8FD164);

    /// <summary>Writes the sheets and returns how many there are.</summary>
    public static int Write(string folder, IReadOnlyList<string> animals)
    {
        // Loaded into a list because each sheet goes through the models again, and a lazy query
        // would load them anew each time.
        var models = animals.Select(name => (Name: name, Model: Model.Load($"animals/{name}"))).ToList();
        (string File, int Cell, int Columns, SKColor Ground, IEnumerable<Cell> Cells)[] sheets =
        [
            ("portraits", 250, 8, card, models.Select(each => Portrait(each.Name, each.Model))),
            ("bosses", 220, 9, card, models.Select(each => Portrait(each.Name, each.Model.Wearing(AnimalModels.BossRecipe)))),
            ("field", 130, 15, grass, models.SelectMany(each => FieldCells(each.Name, each.Model))),
            ("motion", 120, 2 * Frames, grass, models.DistinctBy(each => each.Model.Plan).SelectMany(each => MotionCells(each.Model))),
        ];
        // The cells are made only here, as each sheet's turn comes. The folder must exist already,
        // since writing a file does not create it.
        foreach (var sheet in sheets)
            Save(Path.Combine(folder, $"animals-{sheet.File}.png"), [.. sheet.Cells], sheet.Cell, sheet.Columns, sheet.Ground);
        return sheets.Length;
    }

    static Cell Portrait(string name, Model model) => new(name, model.PortraitMesh, model.PortraitPose, new ModelView());

    /// <summary>
    /// Yields three cells for each animal, which the 15 columns of the field sheet turn into five
    /// animals a row; another number of cells needs another width to keep animals whole.
    /// </summary>
    static IEnumerable<Cell> FieldCells(string name, Model model)
    {
        var view = new ModelView { Pitch = FieldPitch, Span = 1.7f, Illustrated = false };
        var crown = model.Accessory(AnimalModels.CrownRecipe, AnimalModels.CrownTriangles);
        // A cell holds a single mesh, so the crown is merged into the body at no offset.
        var crowned = new MeshBuilder().Add(model.BattleMesh, Vector3.Zero).Add(crown, Vector3.Zero).Build();
        yield return new Cell(name, model.BattleMesh, model.Pose("idle", 0), view with { Yaw = 190 });
        yield return new Cell($"{model.BattleMesh.TriangleCount}", model.BattleMesh, model.Pose("idle", 0), view with { Yaw = 110 });
        yield return new Cell("", crowned, null, view with { Yaw = 10 });
    }

    /// <summary>
    /// Frames are sampled at 0, 0.125 and so on up to 0.875, so the clip's end at 1 is not drawn.
    /// Only the first frame carries the clip's name.
    /// </summary>
    static IEnumerable<Cell> MotionCells(Model model) =>
        from clip in AnimalModels.Clips.Except(["breathe", "idle"])
        from frame in Enumerable.Range(0, Frames)
        select new Cell(
            frame == 0 ? clip : "",
            model.BattleMesh,
            model.Pose(clip, (float)frame / Frames),
            new ModelView { Yaw = 240, Pitch = 20, Span = 1.6f, Illustrated = false });

    static void Save(string file, Cell[] cells, int side, int columns, SKColor ground)
    {
        const int LabelHeight = 18;
        // AsOrdered keeps pictures[i] in step with cells[i], and ToList finishes the parallel
        // painting before the canvas is used from this one thread.
        var pictures = cells.AsParallel().AsOrdered()
            .Select(cell => ModelPainter.Paint(cell.Mesh, cell.Bones, side, side, cell.View))
            .ToList();
        // Rounds up, so that a part-filled last row still gets its space: 31 cells in 15 columns
        // take 3 rows.
        var rows = (cells.Length + columns - 1) / columns;
        using var sheet = new SKBitmap(Math.Min(columns, cells.Length) * side, rows * (side + LabelHeight));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, LabelHeight - 4);
        using var ink = new SKPaint { Color = new SKColor(0xFF232046), IsAntialias = true };
        canvas.Clear(ground);
        for (var i = 0; i < cells.Length; i++)
        {
            // Each row is taller than its pictures by the label: with a side of 130 and 15
            // columns, cell 17 lands at x 260, y 148.
            var (x, y) = (i % columns * side, i / columns * (side + LabelHeight));
            // The painter's pixels must match this layout, side by side in size with premultiplied
            // RGBA bytes, or the picture comes out garbled.
            using var picture = SKImage.FromPixelCopy(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul), pictures[i]);
            canvas.DrawImage(picture, SKRect.Create(x, y, side, side), SKSamplingOptions.Default);
            canvas.DrawText(cells[i].Label, x + side / 2f, y + side + LabelHeight - 5, SKTextAlign.Center, font, ink);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    sealed record Cell(string Label, Mesh Mesh, Matrix4x4[]? Bones, ModelView View);
}
