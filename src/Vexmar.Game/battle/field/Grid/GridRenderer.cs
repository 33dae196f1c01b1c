/*
 * Each draw adds one quad for each tile in the grid to the view's ground marks. The quads share
 * one texture, painted once by the static initialiser. The colour is worked out from the tile's
 * state at that moment, so a changed highlight shows at the next draw.
 */
namespace Vexmar.Game;

/// <summary>Paints a grid's tiles on the ground: a pale chequer that lets any ground show through, and pulsing highlights.</summary>
public sealed class GridRenderer(GridManager grid) : Renderer
{
    const float HalfTile = 0.485f, CornerRadius = 0.12f, PulsesPerSecond = 1.5f;

    static readonly Texture slab = GroundTextures.Paint(128, (point, pixel) =>
    {
        // Negative inside the rounded square, 0 on its edge: (1, 0) gives 0.12 - 0.12 = 0, while
        // the corner (1, 1) gives about 0.05 and stays clear.
        var beyondEdge = Vector2.Max(Vector2.Abs(point) - new Vector2(1 - CornerRadius), Vector2.Zero).Length() - CornerRadius;
        return Colour.White.Fade(Maths.InverseLerp(0, -2 * pixel, beyondEdge));
    });

    static readonly Colour[] playersChequer = [Colour.Hex(0xFFFFE6).Fade(0.58f), Colour.Hex(0xFFFFE6).Fade(0.46f)];
    static readonly Colour[] enemysChequer = [Colour.Hex(0xFFD0A0).Fade(0.78f), Colour.Hex(0xF2BE96).Fade(0.72f)];
    static readonly Colour landing = Colour.Hex(0x7FD4FF), partner = Colour.Hex(0xFFE27A);

    protected override bool IsUnderlay => true;

    protected override void Draw(WorldView view)
    {
        // Swings the highlight's opacity between 0.7 and 1.
        var pulse = 0.85f + 0.15f * float.SinPi(2 * PulsesPerSecond * (float)GameTime.RealNow);
        foreach (var tile in grid.gridSerialized)
        {
            var colour = tile.IsHighlighted
                ? (tile.Filled ? partner : landing).Fade(pulse)
                : (grid.isPlayers ? playersChequer : enemysChequer)[(tile.GridPosition.X + tile.GridPosition.Y) % 2];
            view.GroundMarks.Add(
                slab,
                new Rect(Vector2.Zero, Vector2.One),
                tile.Object.Position,
                Vector3.UnitX * HalfTile,
                Vector3.UnitZ * HalfTile,
                QuadList.Premultiply(colour));
        }
    }
}
