namespace Vexmar.Game;

/// <summary>Lets whoever emits a pooled effect say what it is made of.</summary>
public sealed class PFXLink(Particles particle) : Component
{
    public void SetMaterial(Material material) =>
        particle.Tint = material.Tint * material.Finish switch
        {
            Finish.Silver => Colour.Hex(0xCFDAEA),
            Finish.Gold => Colour.Hex(0xFFD456),
            Finish.Crystal => Colour.Hex(0x9BE9FF),
            Finish.Galaxy => Colour.Hex(0xB482FF),
            _ => Colour.White,
        };
}
