using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Every look that the window can give a body: a row for each material, a column for each of a few animals.</summary>
sealed class FinishPages : IGalleryChapter
{
    const int StageLayer = 31;
    const float Spacing = 1.2f;

    static readonly Animals[] cast = [Animals.Boar, Animals.Penguin, Animals.Tiger, Animals.Fox];

    static readonly Material[] materials =
    [
        new(),
        new() { Finish = Finish.Silver },
        new() { Finish = Finish.Gold },
        new() { Finish = Finish.Crystal },
        new() { Finish = Finish.Galaxy },
        new() { Sheen = 0.5f },
        new() { Stealth = 1 },
    ];

    public IEnumerable<GalleryPage> Pages =>
    [
        new("finishes-close", _ => Stage(Model.PortraitTriangles)),
        new("finishes-battle", _ => Stage(Model.BattleTriangles)),
    ];

    static void Stage(int triangles)
    {
        foreach (var canvas in Scene.FindAll<Canvas>())
            canvas.Enabled = false;

        var camera = new Camera
        {
            Order = int.MaxValue,
            LayerMask = 1 << StageLayer,
            Background = Colour.Hex(0x8FD164),
            OrthographicSize = (materials.Length + 0.4f) * Spacing / 2,
        };
        var eye = Scene.Add("Stage camera", camera).Object;
        eye.Rotation = Rotations.Euler(25, 0, 0);

        foreach (var (row, material) in materials.Index())
        {
            foreach (var (column, species) in cast.Index())
            {
                var body = Scene.Add($"{species}", new RigRenderer(AnimalModels.Of(species), null, triangles) { Material = material }).Object;
                var place = new Vector2(column - (cast.Length - 1) / 2f, (materials.Length - 1.7f) / 2 - row) * Spacing;
                body.Position = eye.Right * place.X + eye.Up * place.Y + eye.Forward * 20;
                body.Rotation = Rotations.Euler(0, column == cast.Length - 1 ? 30 : 210, 0);
                body.Layer = StageLayer;
            }
        }
    }
}
