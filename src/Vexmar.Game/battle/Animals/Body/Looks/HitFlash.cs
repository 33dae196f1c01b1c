namespace Vexmar.Game;

/// <summary>Lights a body up when it is hurt, the brighter the harder the hit. It runs only while a flash is fading.</summary>
public sealed class HitFlash : Component
{
    const float Brightest = 0.8f, FadePerSecond = 5;

    /// <summary>A hit that takes this share of its health gives the full flash; a cloud's steady trickle hardly shows.</summary>
    const float HardHit = 0.04f;

    readonly Material material;

    public HitFlash(Material material) => (this.material, Enabled) = (material, false);

    public void Strike(float shareOfHealth)
    {
        material.Flash = Colour.White.Fade(MathF.Max(material.Flash.A, Brightest * Maths.Clamp01(shareOfHealth / HardHit)));
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        material.Flash = Colour.White.Fade(material.Flash.A - FadePerSecond * GameTime.Delta);
        Enabled = material.Flash.A > 0;
    }

    protected override void OnDisable() => material.Flash = Colour.Clear;
}
