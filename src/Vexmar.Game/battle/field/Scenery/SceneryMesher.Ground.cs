/*
 * Builds the flat parts of a scenery: mottled ground, patches, stripes, the pitch and the sky.
 * Ground paints them in that order, each on a higher layer than what it covers, and returns two
 * meshes so that lapping stripes can be moved apart from the rest. Spread sets where the lines of
 * the ground and the points of the stripes lie, and the horizon cuts both off.
 */
namespace Vexmar.Game;

sealed partial class SceneryMesher
{
    /// <summary>Low enough for every layer to stay under the tiles.</summary>
    const float GroundHeight = -0.06f;

    /// <summary>As far as a camera sees.</summary>
    const float WorldReach = 280;

    /// <summary>
    /// Odd numbers of lines and points put one exactly in the middle.
    /// </summary>
    const int GroundLines = 27, StripePoints = 71, PatchSides = 22, PitchSides = 40;
    const float PitchMargin = 0.42f, RimWidth = 0.26f, DarkSquare = 0.955f;

    /// <summary>The sky's gradient stands this far behind the horizon, and spans these heights.</summary>
    const float SkyDistance = 12, SkyBottom = -4, SkyTop = 3.5f;

    /// <param name="squaresOffset">Shifts the pitch's squares, in tiles.</param>
    public (Mesh Still, Mesh Lapping) Ground(Vector2 squaresOffset)
    {
        var (still, lapping) = (new FlatMesh(GroundHeight), new FlatMesh(GroundHeight));
        if (layout.Ground is [var light, var dark])
        {
            still.AddSheet(GroundLines, GroundLines, (column, row) =>
            {
                // Rows beyond the horizon all land on it, so the quads between them have no area.
                var point = new Vector2(Spread(column, GroundLines), MathF.Min(Spread(row, GroundLines), layout.Horizon ?? WorldReach));
                return (point, Colour.Lerp(palette[light], palette[dark], random.NextSingle()));
            });
        }

        foreach (var patches in layout.Patches)
        {
            NextLayer();
            foreach (var (place, size) in Places(patches, radius: 0))
            {
                var phase = random.Range(0, MathF.Tau);
                // An oval with three shallow lobes, which the phase turns. At size 1 it reaches at
                // most 1.2 * 1.13 = 1.356 along x.
                still.AddBlot(place, size < 0.4f ? PatchSides / 3 : PatchSides, palette[patches.Of], way =>
                    way * new Vector2(1.2f, 0.9f) * size * (1 + 0.13f * MathF.Sin(3 * MathF.Atan2(way.X, way.Y) + phase)));
            }
        }

        foreach (var stripe in layout.Stripes)
        {
            NextLayer();
            AddStripe(stripe.Laps ? lapping : still, stripe);
        }

        if (layout.Pitch is [var pitch, var rim])
            AddPitch(still, palette[pitch], palette[rim], squaresOffset);
        return (layout.Horizon is { } horizon ? WithSky(still.Build(), horizon) : still.Build(), lapping.Build());

        void NextLayer()
        {
            // Both meshes rise together, so a lapping stripe keeps its place in the painting
            // order.
            still.NextLayer();
            lapping.NextLayer();
        }
    }

    /// <summary>Places lines close together near the middle, where the camera looks, and the outermost at the world's end.</summary>
    static float Spread(int line, int lines)
    {
        // Runs from -1 to 1. Of 27 lines, number 13 lies at 0, number 25 at about 40.7 and number
        // 26 at 280.
        var fromMiddle = 2f * line / (lines - 1) - 1;
        return MathF.Abs(fromMiddle) == 1 ? fromMiddle * WorldReach : 15 * fromMiddle + 40 * MathF.Pow(fromMiddle, 5);
    }

    void AddStripe(FlatMesh mesh, SceneryLayout.Stripe stripe)
    {
        var phase = random.Range(0, MathF.Tau);
        // The sheet's columns must run along x, so a stripe that runs away swaps its steps and
        // edges; the triangles then wind the same way in both cases.
        if (stripe.Away)
            mesh.AddSheet(2, StripePoints, (edge, step) => At(step, edge));
        else
            mesh.AddSheet(StripePoints, 2, At);

        (Vector2, Colour) At(int step, int edge)
        {
            // Steps beyond the course's first or last key gather at that key, which ends the
            // stripe there.
            var along = Math.Clamp(Spread(step, StripePoints), stripe.Course.Keys[0].Time, stripe.Course.EndTime);
            // Adding the edge's number puts the two edges one radian out of step, so the width
            // varies too.
            var across = stripe.Course.Evaluate(along) + stripe.Across[edge] + stripe.Ripple * MathF.Sin(along * 2.1f + phase + edge);
            var point = Stretched(stripe.Away ? new Vector2(across, along) : new Vector2(along, across));
            point.Y = MathF.Min(point.Y, layout.Horizon ?? WorldReach);
            return (point, palette[stripe.Colours[edge % stripe.Colours.Length]]);
        }
    }

    void AddPitch(FlatMesh mesh, Colour colour, Colour rim, Vector2 squaresOffset)
    {
        AddRounded(PitchMargin + RimWidth, rim);
        AddRounded(PitchMargin, colour);
        mesh.NextLayer();
        // Finds the corner of the shifted pattern nearest to the field's, so the squares move with
        // the offset but start within half a tile of the edge.
        var first = Vector2.Round(field.Min - squaresOffset) + squaresOffset;
        for (var row = 0; first.Y + row + 0.9f < field.Max.Y; row++)
        {
            // Only the dark squares are drawn, every other one and staggered by row, with the
            // pitch showing between them. The 0.9 lets a square overrun the far edge by less than
            // a tenth of a tile.
            for (var column = row % 2; first.X + column + 0.9f < field.Max.X; column += 2)
                mesh.AddSheet(2, 2, (x, z) => (first + new Vector2(column + x, row + z), colour.Shade(DarkSquare)));
        }

        void AddRounded(float margin, Colour paint)
        {
            mesh.NextLayer();
            // Each direction goes to the field's corner in its quadrant, then on by the margin,
            // which makes a rectangle with rounded corners.
            mesh.AddBlot(field.Centre, PitchSides, paint, way => Vector2.CopySign(field.Size / 2, way) + way * margin);
        }
    }

    Mesh WithSky(Mesh ground, float horizon)
    {
        var sky = new FlatMesh(0);
        float[] heights = [-WorldReach, SkyBottom, SkyTop];
        sky.AddSheet(2, 3, (side, row) =>
            (new Vector2((2 * side - 1) * WorldReach, heights[row]), row == 2 ? palette.Sky : palette["haze"]));
        // The turn makes the sheet's z its height and faces it towards the field. Haze fills
        // everything below SkyBottom and blends into the sky's colour at SkyTop.
        var upright = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, horizon + SkyDistance);
        return new MeshBuilder().Add(ground, Vector3.Zero).Add(sky.Build(), upright).Build();
    }
}
