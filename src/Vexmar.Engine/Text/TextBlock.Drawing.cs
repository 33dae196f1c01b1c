/*
 * Turns the arranged text into quads, glyph by glyph. Arrange must run first, since it sets the
 * pens and the shrunken em that all sizes here build on. Letters come from GlyphCache as white
 * pictures, which the quad's colour tints.
 */
namespace Vexmar.Engine;

public sealed partial class TextBlock
{
    /// <summary>In ems.</summary>
    const float BoldSwell = 0.014f, UnderlineDepth = 0.2f, UnderlineThickness = 0.07f;

    /// <summary>Draws it in <paramref name="box"/>. See <see cref="Sprite.Draw"/> for the transform and the density.</summary>
    public void Draw(QuadList quads, Rect box, in Matrix3x2 toScreen, Colour tint, float pixelsPerUnit)
    {
        Arrange(box.Size);
        var fromBox = Matrix3x2.CreateTranslation(box.Min) * toScreen;

        // All outlines go first, or each would bite into the letter before it. Fading, they leave early so as not to show through.
        if (Style.OutlineWidth > 0)
        {
            var ink = QuadList.Premultiply((Style.Outline * tint).Fade(tint.A * Style.Colour.A));
            foreach (var glyph in placed)
                DrawGlyph(quads, glyph, fromBox, ink, pixelsPerUnit, Style.OutlineWidth, Style.Drop);
        }

        foreach (var glyph in placed)
        {
            var marks = shaped.Marks[glyph.Glyph.Index];
            var colour = QuadList.Premultiply((marks.Colour ?? Style.Colour) * tint);
            DrawGlyph(quads, glyph, fromBox, colour, pixelsPerUnit, outline: 0, drop: 0);
            if (marks.Underlined)
            {
                // Uses em without the mark's Scale, so the underline keeps one depth and thickness
                // where letter sizes change.
                var line = new Rect(glyph.Pen.X, glyph.Pen.Y - UnderlineDepth * em, glyph.Glyph.Advance * em, UnderlineThickness * em);
                quads.Add(Sprite.White.Resolve(1), line, fromBox, colour);
            }

            if (marks.Sprite is { } sprite)
            {
                var side = ShapedText.SpriteSide * marks.Scale * em;
                // Centred on the capitals: at Scale 1 it reaches from 0.25 em below the baseline
                // to 0.95 above.
                var area = new Rect(glyph.Pen.X, glyph.Pen.Y + CapitalMiddle * marks.Scale * em - side / 2, side, side);
                sprite.Draw(quads, area, fromBox, QuadList.Premultiply(Colour.White.Fade(tint.A)), pixelsPerUnit);
            }
        }
    }

    void DrawGlyph(
        QuadList quads, in PlacedGlyph placing, in Matrix3x2 fromBox, uint colour, float pixelsPerUnit, float outline, float drop)
    {
        var (glyph, pen) = placing;
        // Sprites and line ends carry glyph number 0, which would paint the font's missing-glyph
        // shape.
        if (!shaped.IsLettering(glyph.Index))
            return;

        var marks = shaped.Marks[glyph.Index];
        var size = em * marks.Scale;
        // Bold counts once, whether from tag, style or both: Quicksand without an outline gets
        // 0.006 + 0.014 = 0.02.
        var swell = outline + glyph.Face.Swell + (marks.Bold || Style.Bold ? BoldSwell : 0);
        var (region, box) = GlyphCache.Get(glyph, size * pixelsPerUnit, swell, drop, marks.Italic);
        // Offset already includes the mark's Scale, so it takes em; the picture's box does not, so
        // it takes size.
        if (!box.IsEmpty)
            quads.Add(region, new Rect(pen + glyph.Offset * em + box.Min * size, box.Size * size), fromBox, colour);
    }
}
