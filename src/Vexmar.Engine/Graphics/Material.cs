namespace Vexmar.Engine;

/// <summary>How a mesh's surface looks. Vertices with an opacity of 0 keep their plain colour under any finish: eyes stay eyes.</summary>
public sealed record Material
{
    /// <summary>The name of the pattern that <see cref="Flow"/> shifts, the only one a material has.</summary>
    public const string MainPattern = "_MainTex";

    public Finish Finish { get; set; }

    /// <summary>Multiplies the colours; an opacity below 1 makes the mesh see-through.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Mixed over the lit colour by its opacity: the flash of a hit.</summary>
    public Colour Flash { get; set; }

    /// <summary>How far a band of light has swept up the mesh; at 0 and 1 it is out of sight.</summary>
    public float Sheen { get; set; }

    /// <summary>From 0, solid, to 1, a faint outline.</summary>
    public float Stealth { get; set; }

    /// <summary>Shifts faint stripes that run across the surface, for water and beams. Null for none.</summary>
    public Vector2? Flow { get; set; }
}
