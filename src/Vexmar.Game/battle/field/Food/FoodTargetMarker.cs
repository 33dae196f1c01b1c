/*
 * Paints one disc texture, shared by all markers, and adds it to the view's ground marks at each
 * Draw, with a reach that swings 4% around the radius: 1.92 to 2.08 for a radius of 2.
 */
namespace Vexmar.Game;

/// <summary>A throbbing circle on the ground: the animals in it are about to be fed.</summary>
public sealed class FoodTargetMarker(float radius) : Renderer
{
    const float Lift = 0.02f, RingInside = 0.92f, Throb = 0.04f, ThrobsPerSecond = 3;

    static readonly uint colour = QuadList.Premultiply(Colour.Hex(0xE4FFC8));

    static readonly Texture circle = GroundTextures.Paint(256, (point, pixel) =>
    {
        // At length 0.92, midway through the blend, ring is 0.5 and the opacity 0.6, before the
        // fade at the rim.
        var ring = Maths.InverseLerp(RingInside - pixel, RingInside + pixel, point.Length());
        return Colour.White.Fade(float.Lerp(0.25f, 0.95f, ring) * Maths.InverseLerp(1 - pixel, 1 - 3 * pixel, point.Length()));
    });

    protected override void Draw(WorldView view)
    {
        var reach = radius * (1 + Throb * float.SinPi(2 * ThrobsPerSecond * (float)GameTime.Now));
        var centre = Object.Position with { Y = Lift };
        view.GroundMarks.Add(circle, new Rect(Vector2.Zero, Vector2.One), centre, Vector3.UnitX * reach, Vector3.UnitZ * reach, colour);
    }
}
