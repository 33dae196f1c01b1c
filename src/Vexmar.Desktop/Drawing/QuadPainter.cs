/*
 * Streams quads through one reusable page of vertices whose indices never change. Draw fills the
 * page from the list, then for each batch binds its texture, sets its clip and draws its share,
 * turning the page when a batch runs past the end. Consecutive batches on one page share its
 * upload.
 */
using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>Draws quad lists: one upload a list, one call a batch.</summary>
sealed class QuadPainter
{
    /// <summary>
    /// 65,536 vertices make 16,384 quads.
    /// </summary>
    const int PageQuads = VertexArray<QuadVertex>.MaxVertices / 4;

    readonly GpuCopies<Texture, GpuTexture> textures = new(texture => new GpuTexture(texture));
    readonly ShaderProgram program = new("quad.vert", "quad.frag");
    readonly VertexArray<QuadVertex> page;
    readonly int projection;

    public QuadPainter()
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[PageQuads * corners.Length];
        // Index 7 is corner 1 of quad 1: 7 / 6 * 4 + corners[1] = 5.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);

        VertexField[] fields = [VertexField.Floats(3), VertexField.Floats(2), VertexField.Colour];
        page = new(new QuadVertex[PageQuads * 4], indices, fields, changes: true);
        projection = program.Locate("projection");
    }

    public unsafe void Draw(QuadList quads, in Matrix4x4 toClipSpace)
    {
        if (quads.Batches.IsEmpty)
            return;

        program.Use();
        ShaderProgram.Set(projection, toClipSpace);
        Rlgl.DisableBackfaceCulling();
        page.Bind();

        // An empty page ending at 0 makes the first quad load one. A page is loaded only when next
        // meets its end, so batches must follow one another from quad 0 without gaps.
        var (pageStart, pageEnd) = (0, 0);
        foreach (var batch in quads.Batches)
        {
            textures.Of(batch.Texture).Bind(batch.Texture);
            ClipTo(batch.Clip);
            // A batch of 20,000 quads draws 16,384, moves next to the page's end, loads the
            // remaining 3,616 and draws those.
            for (int next = batch.FirstQuad, end = next + batch.Quads; next < end; next = Math.Min(end, pageEnd))
            {
                if (next == pageEnd)
                {
                    (pageStart, pageEnd) = (next, Math.Min(next + PageQuads, quads.Vertices.Length / 4));
                    page.Replace(quads.Vertices[(pageStart * 4)..(pageEnd * 4)]);
                }

                Rlgl.DrawVertexArrayElements((next - pageStart) * 6, (Math.Min(end, pageEnd) - next) * 6, null);
            }
        }

        // Without this, the last batch's clip would also cut whatever is drawn next.
        ClipTo(null);
    }

    public void FreeOrphans() => textures.FreeOrphans();

    static void ClipTo(Rect? clip)
    {
        if (clip is not { } area)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        var min = Vector2.Round(area.Min);
        // Edges are rounded before subtracting, so neighbouring areas meet exactly: 10.6 to 20.4
        // becomes 11 to 20, 9 wide. An inside-out area becomes empty.
        var size = Vector2.Max(Vector2.Round(area.Max) - min, Vector2.Zero);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }
}
