namespace Vexmar.Engine;

/// <summary>Draws a posed mesh without a graphics card, for portraits. Safe from any thread.</summary>
public sealed class ModelPainter
{
    const int Supersampling = 2;

    /// <summary>A card's portrait, which is painted behind the splash on threads of its own; anything larger is banded.</summary>
    const int CardPixels = 256 * 256;

    const int MostBands = 8;

    // Shares of the picture's shorter side.
    const float OutlineWidth = 0.014f, CreaseWidth = 0.022f;

    static readonly Vector3 toSun = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.72f));
    static readonly Vector3 toRim = Vector3.Normalize(new Vector3(0.8f, 0.3f, 0.45f));
    static readonly Vector3 toShine = Vector3.Normalize(toSun - Vector3.UnitZ);
    static readonly Vector3 shade = new(0.60f, 0.58f, 0.76f), light = new(1.06f, 1.03f, 0.97f), rimLight = new(0.16f, 0.2f, 0.26f);
    static readonly Vector4 ink = new(0x23 / 255f, 0x20 / 255f, 0x46 / 255f, 1);

    readonly int width, height, side;
    readonly ModelView view;
    readonly Sheets sheets;
    readonly uint[] samples;
    readonly float[] depths;
    int bands = 1;

    ModelPainter(int width, int height, ModelView view, Sheets sheets)
    {
        (this.width, this.height, side, this.view, this.sheets) = (width, height, Math.Min(width, height), view, sheets);
        (samples, depths) = (sheets.Samples, sheets.Depths);
        Array.Clear(samples);
        Array.Fill(depths, float.MaxValue);
    }

    /// <summary>Premultiplied RGBA bytes, top row first, clear around the model.</summary>
    public static byte[] Paint(Mesh mesh, Matrix4x4[]? bones, int width, int height, ModelView view, BufferPool? pool = null) =>
        Paint(mesh, bones, width, height, view, width * height > CardPixels ? Environment.ProcessorCount : 1, pool);

    /// <summary>
    /// A picture larger than a card is wanted by a frame that is waiting, so its rows are shared out in <paramref name="bands"/>
    /// among the cores. Each row is painted as it would be alone, so the picture is the same.
    /// </summary>
    internal static byte[] Paint(
        Mesh mesh, Matrix4x4[]? bones, int width, int height, ModelView view, int bands, BufferPool? pool = null)
    {
        var indices = mesh.Indices;
        var (columns, rows) = (width * Supersampling, height * Supersampling);
        var sheets = pool?.Take<Sheets>(spare => spare.Samples.Length == columns * rows, () => new(columns * rows)) ?? new(columns * rows);
        try
        {
            var painter = new ModelPainter(columns, rows, view, sheets) { bands = Math.Clamp(bands, 1, MostBands) };
            var corners = painter.Project(mesh.Vertices, bones);
            painter.InBands(band =>
            {
                for (var i = 0; i < indices.Length; i += 3)
                    painter.Fill(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]], band);
            });
            if (view.Illustrated)
            {
                painter.InBands(painter.ShadeCreases);
                painter.Outline();
            }

            return painter.Resolve(width, height);
        }
        finally
        {
            pool?.GiveBack(sheets);
        }
    }

    void InBands(Action<Range> work)
    {
        var rows = (height + bands - 1) / bands;
        if (bands == 1)
            work(0..height);
        else
            Parallel.For(0, bands, band => work((band * rows)..Math.Min(height, (band + 1) * rows)));
    }

    static float Edge(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    Corner[] Project(MeshVertex[] vertices, Matrix4x4[]? bones)
    {
        var turn = Matrix4x4.CreateFromQuaternion(Rotations.Euler(-view.Pitch, 0, 0) * Rotations.Yaw(view.Yaw));
        if (sheets.Corners.Length < vertices.Length)
            sheets.Corners = new Corner[vertices.Length];
        var corners = sheets.Corners;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            var (place, colour) = (bones is null ? turn : bones[(int)vertex.Bone] * turn, Colour.Unpack(vertex.Colour));
            var position = Vector3.Transform(vertex.Position, place);
            corners[i] = new Corner(position, Vector3.TransformNormal(vertex.Normal, place), new Vector3(colour.R, colour.G, colour.B));
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        }

        var margin = 3 * OutlineWidth * side;
        var zoom = side / view.Span ?? MathF.Min((width - margin) / (max.X - min.X), (height - margin) / (max.Y - min.Y));
        var (middle, toSamples, centre) = ((min + max) / 2, new Vector3(zoom, -zoom, zoom), new Vector3(width, height, 0) / 2);
        foreach (ref var corner in corners.AsSpan(0, vertices.Length))
            corner = corner with { Position = (corner.Position - middle) * toSamples + centre };
        return corners;
    }

    void Fill(in Corner a, in Corner b, in Corner c, Range rows)
    {
        var area = Edge(a.Position, b.Position, c.Position.X, c.Position.Y);
        if (!(area > 0))
            return;

        var min = Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position));
        var max = Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position));
        var last = MathF.Min(max.Y, rows.End.Value - 1);
        for (var y = Math.Max(rows.Start.Value, (int)MathF.Ceiling(min.Y)); y <= last; y++)
        {
            for (var x = Math.Max(0, (int)MathF.Ceiling(min.X)); x <= MathF.Min(max.X, width - 1); x++)
            {
                var (ofA, ofB) = (Edge(b.Position, c.Position, x, y) / area, Edge(c.Position, a.Position, x, y) / area);
                var ofC = 1 - ofA - ofB;
                var depth = a.Position.Z * ofA + b.Position.Z * ofB + c.Position.Z * ofC;
                if (MathF.Min(ofA, MathF.Min(ofB, ofC)) < -1e-4f || depth >= depths[y * width + x])
                    continue;

                depths[y * width + x] = depth;
                samples[y * width + x] = Pack(Light(a.Colour, Vector3.Normalize(a.Normal * ofA + b.Normal * ofB + c.Normal * ofC)));
            }
        }
    }

    Vector4 Light(Vector3 colour, Vector3 normal)
    {
        var lit = colour * Vector3.Lerp(shade, light, Maths.SmoothStep(-0.15f, 0.55f, Vector3.Dot(normal, toSun)));
        if (view.Illustrated)
        {
            lit += rimLight * Maths.SmoothStep(0.4f, 0.8f, Vector3.Dot(normal, toRim));
            lit += new Vector3(0.09f * Maths.SmoothStep(0.86f, 1, Vector3.Dot(normal, toShine)));
        }

        return new Vector4(Vector3.Min(lit, Vector3.One), 1);
    }

    // A sample lies in a crease when its neighbours on opposite sides are, on average, nearer to the eye than it is.
    void ShadeCreases(Range rows)
    {
        var reach = CreaseWidth * side;
        var probes = Enumerable.Range(0, 8)
            .Select(i => new Vector2(MathF.Cos(i * 2.4f), MathF.Sin(i * 2.4f)) * reach * (i + 1.5f) / 8)
            .Select(probe => (int)MathF.Round(probe.Y) * width + (int)MathF.Round(probe.X))
            .ToArray();
        for (var i = rows.Start.Value * width; i < rows.End.Value * width; i++)
        {
            if (IsClear(samples[i]))
                continue;

            var cover = 0f;
            foreach (var probe in probes)
                cover += Maths.Clamp01((Nearer(i, i + probe) + Nearer(i, i - probe)) / reach - 0.15f);
            samples[i] = Pack(Unpack(samples[i]) * new Vector4(Vector3.Lerp(Vector3.One, shade, cover / probes.Length), 1));
        }

        float Nearer(int sample, int other) =>
            (uint)other < depths.Length ? MathF.Max(depths[sample] - depths[other], -2 * reach) : 0;
    }

    // Two sweeps give every empty sample its distance from the model. The creases, the last to read the depths, are shaded by
    // then, so the distances take their place.
    void Outline()
    {
        var distances = depths;
        InBands(rows =>
        {
            for (var i = rows.Start.Value * width; i < rows.End.Value * width; i++)
                distances[i] = IsClear(samples[i]) ? side : 0f;
        });

        // Only the neighbour just swept holds each step up, so it is taken last.
        Span<float> near = distances;
        for (var i = width + 1; i < near.Length; i++)
        {
            var above = MathF.Min(near[i - width] + 1, MathF.Min(near[i - width - 1], near[i - width + 1]) + 1.4f);
            near[i] = MathF.Min(MathF.Min(near[i], above), near[i - 1] + 1);
        }

        for (var i = near.Length - width - 2; i >= 0; i--)
        {
            var below = MathF.Min(near[i + width] + 1, MathF.Min(near[i + width + 1], near[i + width - 1]) + 1.4f);
            near[i] = MathF.Min(MathF.Min(near[i], below), near[i + 1] + 1);
        }

        InBands(rows =>
        {
            for (var i = rows.Start.Value * width; i < rows.End.Value * width; i++)
            {
                if (IsClear(samples[i]))
                    samples[i] = Pack(ink * Maths.Clamp01(OutlineWidth * side + 1 - distances[i]));
            }
        });
    }

    byte[] Resolve(int columns, int rows)
    {
        var pixels = new byte[columns * rows * 4];
        InBands(band =>
        {
            for (var i = band.Start.Value / Supersampling * columns; i < band.End.Value / Supersampling * columns; i++)
            {
                var (first, sum) = ((i / columns * width + i % columns) * Supersampling, Vector4.Zero);
                for (var sample = 0; sample < Supersampling * Supersampling; sample++)
                    sum += Unpack(samples[first + sample / Supersampling * width + sample % Supersampling]);
                sum /= Supersampling * Supersampling;
                BitConverter.TryWriteBytes(pixels.AsSpan(i * 4), new Colour(sum.X, sum.Y, sum.Z, sum.W).Packed);
            }
        });

        return pixels;
    }

    // A sample is kept in four bytes, premultiplied red, green, blue and opacity, as the picture will be: a quarter of what four
    // floats take, and the warm-up paints on several threads at once.
    static uint Pack(Vector4 colour)
    {
        var bytes = Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    static Vector4 Unpack(uint sample) => new Vector4(sample & 255, sample >> 8 & 255, sample >> 16 & 255, sample >> 24) / 255;

    static bool IsClear(uint sample) => sample >> 24 == 0;

    readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector3 Colour);

    /// <summary>What one painting writes into, a sample each, and its mesh's corners as seen.</summary>
    sealed class Sheets(int length)
    {
        public uint[] Samples { get; } = new uint[length];

        public float[] Depths { get; } = new float[length];

        /// <summary>Grown to the largest mesh painted on these sheets so far.</summary>
        public Corner[] Corners { get; set; } = [];
    }
}
