namespace Vexmar.Game;

/// <summary>The blob on the ground under a body, ringed in the colour of its side.</summary>
public sealed class AnimalShadow(float radius) : Renderer
{
    /// <summary>Just above the tiles.</summary>
    const float Lift = 0.025f;

    const int TextureSize = 128;
    const float RingInside = 0.8f;

    static readonly Colour shade = Colour.Hex(0x232046).Fade(0.28f);
    static readonly Colour playersRing = Colour.Hex(0x3C96FF), enemysRing = Colour.Hex(0xEB4438);

    /// <summary>The player's on the left and the enemy's on the right, so that a whole battle's shadows are one batch.</summary>
    static readonly Texture marks = GroundTextures.Paint(2 * TextureSize, (point, pixel) =>
    {
        var (distance, edge) = (new Vector2(MathF.Abs(point.X) * 2 - 1, point.Y).Length(), 2 * pixel);
        var ring = Maths.InverseLerp(RingInside - edge, RingInside + edge, distance);
        return Colour.Lerp(shade, point.X < 0 ? playersRing : enemysRing, ring).Fade(Maths.InverseLerp(1 - edge, 1 - 3 * edge, distance));
    });

    float groundHeight;

    public bool IsPlayers { get; set; }

    /// <param name="position">Where the body is; the shadow takes its x and z.</param>
    /// <param name="updateY">Also looks for the ground below.</param>
    public void UpdatePostition(Vector3 position, bool updateY)
    {
        Object.Position = position with { Y = Object.Position.Y };
        if (updateY && Physics.Cast(new Ray(position + Vector3.UnitY, -Vector3.UnitY), 1 << Global.GroundLayer) is { } ground)
            groundHeight = ground.Object.Position.Y;
    }

    protected override void Draw(WorldView view)
    {
        var reach = radius * Object.WorldScale.Z;
        view.GroundMarks.Add(
            marks,
            new Rect(IsPlayers ? 0 : 0.5f, 0, 0.5f, 1),
            Object.Position with { Y = groundHeight + Lift },
            Vector3.UnitX * reach,
            Vector3.UnitZ * reach,
            Colour.White.Packed);
    }
}
