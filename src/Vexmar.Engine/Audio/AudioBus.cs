/*
 * Multiplies a category's volume by two sliding shares, one for snapshots and one for ducking, so
 * neither overwrites the volume itself. Audio.RunFrame advances both each frame.
 */
namespace Vexmar.Engine;

/// <summary>A category's levels as they stand in this run.</summary>
sealed class AudioBus(AudioCategory settings)
{
    const float DuckSeconds = 0.15f, RecoverSeconds = 0.9f;

    Fader share = new(1), duck = new(1);

    public AudioCategory Settings => settings;

    public float Volume { get; set; } = settings.Volume;

    /// <summary>
    /// With volume 0.8 and share 0.5 this is 0.4.
    /// </summary>
    public float Gain => Volume * share.Level;

    /// <summary>Loops step back while a fanfare plays.</summary>
    public float LoopGain => Gain * duck.Level;

    public void FadeShare(float to, float seconds) => share.SlideTo(to, seconds);

    public void Advance(float seconds, bool ducking)
    {
        var target = ducking ? settings.Ducked : 1;
        // Only a changed target starts a slide, not every ducked frame.
        if (target != duck.Target)
            duck.SlideTo(target, ducking ? DuckSeconds : RecoverSeconds);
        share.Advance(seconds);
        duck.Advance(seconds);
    }
}
