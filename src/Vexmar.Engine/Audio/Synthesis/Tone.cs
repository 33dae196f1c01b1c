namespace Vexmar.Engine;

/// <summary>One sounding of one oscillator, placed in its sound.</summary>
readonly record struct Tone(SoundLayer Layer, float Start, float Seconds, float Pitch, float Gain, float Pan)
{
    public float End => Start + Seconds;
}
