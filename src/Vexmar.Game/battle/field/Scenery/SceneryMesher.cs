namespace Vexmar.Game;

/// <summary>Turns a layout into a few merged meshes. The same layout always gives the same picture.</summary>
/// <param name="layout">What to mesh.</param>
/// <param name="palette">Its colours.</param>
/// <param name="field">The ground that the grids cover: everything round it moves out or in to hug it.</param>
sealed partial class SceneryMesher(SceneryLayout layout, SceneryPalette palette, Rect field)
{
    /// <summary>Props are merged by squares of this side, so that those out of sight are not drawn.</summary>
    const float ChunkSide = 9;

    /// <summary>Only a wide window shows what stands further out than this, and small.</summary>
    const float DetailedWidth = 9, DistantDetail = 0.6f;

    const float ShadowHeight = -0.004f;
    const int ShadowSides = 14, TriesToPlace = 12;

    /// <summary>Away from the sun, in radii of the shadow.</summary>
    static readonly Vector2 shadowFall = new(0.28f, 0.1f);

    readonly Random random = new(7);
    readonly List<(Vector2 Place, float Radius)> taken = [];

    /// <summary>The field that layouts are written for.</summary>
    public static Rect UsualField { get; } = Rect.Between(new Vector2(-2.5f, -2), new Vector2(2.5f, 8));

    public (Mesh[] Chunks, Mesh Shadows) Props()
    {
        var chunks = new Dictionary<Vector2, MeshBuilder>();
        var (shadows, shadow) = (new FlatMesh(ShadowHeight), palette["shadow"]);
        foreach (var scatter in layout.Props)
        {
            var prop = palette.PropFor(scatter.Of);
            foreach (var (place, size) in Places(scatter, prop.Shadow))
            {
                var key = Vector2.Round(place / ChunkSide);
                var chunk = chunks.GetValueOrDefault(key) ?? (chunks[key] = new MeshBuilder());
                var mesh = palette.MeshOf(prop, MathF.Abs(place.X) > DetailedWidth ? DistantDetail : 1);
                var yaw = scatter.Yaw ?? random.Range(0, 360);
                chunk.Add(mesh, new Vector3(place.X, scatter.Height, place.Y), yaw, size, Colour.White.Shade(random.Range(0.93f, 1.03f)));

                var radii = new Vector2(prop.Shadow + prop.Blocks.Y / 2, prop.Shadow) * size;
                var turn = Matrix3x2.CreateRotation(-float.DegreesToRadians(yaw));
                if (prop.Shadow > 0)
                    shadows.AddBlot(place + shadowFall * radii.Y, ShadowSides, shadow, way => Vector2.Transform(way * radii, turn));
            }
        }

        return ([.. chunks.Values.Select(chunk => chunk.Build())], shadows.Build());
    }

    static float Distance(Vector2 place, Vector4 area) =>
        Vector2.Distance(place, Vector2.Clamp(place, new(area.X, area.Y), new(area.Z, area.W)));

    IEnumerable<(Vector2 Place, float Size)> Places(SceneryLayout.Scatter scatter, float radius)
    {
        for (var i = 0; i < scatter.At.Length + scatter.Count; i++)
        {
            var size = random.Range(scatter.Size.X, scatter.Size.Y);
            if ((i < scatter.At.Length ? scatter.At[i] : FindRoom(scatter.Within, radius * size)) is not { } place)
                continue;

            if (radius > 0)
                taken.Add((place, radius * size));
            yield return (Stretched(place), size);
        }
    }

    Vector2? FindRoom(Vector4 within, float radius)
    {
        for (var i = 0; i < TriesToPlace; i++)
        {
            var place = new Vector2(random.Range(within.X, within.Z), random.Range(within.Y, within.W));
            if (!layout.KeepClear.Any(clear => Distance(place, clear) <= radius)
                && !taken.Exists(other => Vector2.Distance(place, other.Place) < (radius + other.Radius) * 0.8f))
                return place;
        }

        return null;
    }

    Vector2 Stretched(Vector2 point)
    {
        var inside = Vector2.Clamp(point, UsualField.Min, UsualField.Max);
        return field.Min + (inside - UsualField.Min) / UsualField.Size * field.Size + point - inside;
    }
}
