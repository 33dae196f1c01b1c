using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vexmar.Engine;

/// <summary>One of the system's fonts, ready to shape text and to give the outlines of its glyphs.</summary>
sealed class FontFace
{
    const float OutlineEm = 256;

    readonly SKFont outlines;

    public FontFace(SKTypeface typeface)
    {
        outlines = new SKFont(typeface, OutlineEm) { Hinting = SKFontHinting.None };
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public Font Shaper { get; }

    public int UnitsPerEm { get; }

    /// <summary>How far its letters must swell, in ems, to look as heavy as those of the other fonts.</summary>
    public float Swell { get; init; }

    public bool Has(int character) => Shaper.TryGetNominalGlyph(character, out _);

    /// <summary>The glyph's shape with its origin on the baseline and y down.</summary>
    public SKPath Outline(ushort glyph, float em)
    {
        var path = outlines.GetGlyphPath(glyph) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(em / OutlineEm, em / OutlineEm));
        return path;
    }
}
