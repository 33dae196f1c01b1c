namespace Vexmar.Game;

/// <summary>A role's colours, and the shapes that come in them.</summary>
public sealed class Tone(uint top, uint bottom, uint lip)
{
    /// <summary>The one main action of a screen.</summary>
    public static Tone Go { get; } = new(0x9BEB5C, 0x43B649, 0x2A8238);

    public static Tone Neutral { get; } = new(0x7FD4FF, 0x3C96FF, 0x2566C4);

    public static Tone Special { get; } = new(0xD99BFF, 0x9B4DF0, 0x6A2FB5);

    public static Tone Buy { get; } = new(0xFFE27A, 0xFFA227, 0xC96F12);

    public static Tone Danger { get; } = new(0xFF8A7A, 0xEB4438, 0xA82A24);

    /// <summary>Stays in the background: a list's rows, a tab that is not chosen.</summary>
    public static Tone Muted { get; } = new(0x625CB4, 0x4A4596, 0x363274);

    /// <summary>Behind a whole screen.</summary>
    public static Tone Night { get; } = new(0x4C46A0, 0x2B2760, 0x232046);

    public Colour Top { get; } = Colour.Hex(top);

    public Colour Bottom { get; } = Colour.Hex(bottom);

    public Colour Lip { get; } = Colour.Hex(lip);

    /// <summary>For buttons and rows.</summary>
    public Sprite Slab => field ??= Shapes.Slab(this, height: 190);

    /// <summary>A slab whose gradient suits something tall.</summary>
    public Sprite Card => field ??= Shapes.Slab(this, height: 440);

    /// <summary>What fills a bar.</summary>
    public Sprite Bar => field ??= Shapes.Bar(this);

    public Sprite Disc => field ??= Shapes.Disc(this);

    public Sprite Ribbon => field ??= Shapes.Ribbon(this);

    public static Tone Of(RarityType rarity) =>
        rarity switch
        {
            RarityType.Legendary => Buy,
            RarityType.Epic => Special,
            _ => Neutral,
        };
}
