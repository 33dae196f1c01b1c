/*
 * Tune sets the coefficients and leaves the two states alone, so it can be called between samples
 * of Run.
 */
namespace Vexmar.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency slides.</summary>
struct Filter
{
    const float Highest = 0.45f * SoundClip.SampleRate;

    float warp, damping, scale, bandState, lowState;

    public void Tune(float hz, float q)
    {
        // The tangent soars towards half the sample rate, so the frequency is capped below it.
        warp = MathF.Tan(MathF.PI * MathF.Min(hz, Highest) / SoundClip.SampleRate);
        damping = 1 / q;
        scale = 1 / (1 + warp * (warp + damping));
    }

    public (float Low, float Band, float High) Run(float input)
    {
        var band = scale * (bandState + warp * (input - lowState));
        var low = lowState + warp * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        // The three outputs add up to the input.
        return (low, band * damping, input - band * damping - low);
    }
}
