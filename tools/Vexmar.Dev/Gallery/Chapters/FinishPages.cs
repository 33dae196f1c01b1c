/*
 * Shows the same grid of animals and materials at two levels of detail, portrait and battle, so
 * that a finish can be compared across both. Stage sizes the grid from the two arrays, so adding
 * an animal or a material needs no other change.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Every look that the window can give a body: a row for each material, a column for each of a few animals.</summary>
sealed class FinishPages : IGalleryChapter
{
    const float Spacing = 1.2f;

    static readonly Animals[] cast = [Animals.Boar, Animals.Penguin, Animals.Tiger, Animals.Fox];

    /// <summary>
    /// The first entry is the default material, the plain row against which the others are judged.
    /// </summary>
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

    public bool ShowsScreens => false;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("finishes-close", _ => Stage(Model.PortraitTriangles)),
        new("finishes-battle", _ => Stage(Model.BattleTriangles)),
    ];

    static void Stage(int triangles)
    {
        var stage = new Showcase(cast.Length, materials.Length, Spacing, pitch: 25);
        foreach (var (row, material) in materials.Index())
        {
            foreach (var (column, species) in cast.Index())
            {
                // The last column is turned by 30 degrees instead of 210, half a turn from the
                // others, so one animal shows its opposite side.
                var body = new SceneObject($"{species}") { LocalRotation = Rotations.Yaw(column == cast.Length - 1 ? 30 : 210) };
                body.Add(new RigRenderer(AnimalModels.Of(species), null, triangles) { Material = material });
                stage.Put(body, column, row);
            }
        }
    }
}
