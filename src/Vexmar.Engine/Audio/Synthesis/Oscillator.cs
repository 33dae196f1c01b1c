/*
 * Works at two rates. Every 32 samples Steer sets the pitch step, modulation, filters and level
 * slope from the elapsed time; for each sample Next advances the phase in Wave, passes the value
 * through roughness, mouth and filters, and scales it by the level. All of that state lives in the
 * struct, so Next must be called on one stored variable, as a copy would go its own way.
 */
namespace Vexmar.Engine;

/// <summary>Plays one tone, a sample at a time.</summary>
struct Oscillator(Tone tone, Random noise)
{
    const float SampleSeconds = 1f / SoundClip.SampleRate;

    /// <summary>Slides, filters and envelopes are worked out once in this many samples, about a millisecond.</summary>
    const int ControlSamples = 32;

    /// <summary>In cycles a sample. Higher partials would fold back as false notes, so they are left out.</summary>
    const float HighestStep = 0.45f;

    readonly SoundLayer layer = tone.Layer;
    Filter low, band, high;
    Mouth mouth;
    float phase, modulatorPhase, step, modulation, wander, level, levelStep;
    int sample;

    public float Next()
    {
        if (sample % ControlSamples == 0)
            Steer(sample * SampleSeconds);
        sample++;

        var value = Wave();
        if (layer.Rough > 0)
            value = value * (1 + wander * layer.Rough) + White() * layer.Rough * 0.8f;
        if (layer.Vowels.Length > 0)
            value = mouth.Run(value);
        if (layer.Low.Length > 0)
            value = low.Run(value).Low;
        if (layer.Band.Length > 0)
            value = band.Run(value).Band;
        if (layer.High.Length > 0)
            value = high.Run(value).High;

        level += levelStep;
        return value * level;
    }

    /// <summary>Even in pitch, not in hertz.</summary>
    static float Slide(float[] points, float progress)
    {
        var place = progress * (points.Length - 1);
        var from = (int)place;
        // Equal shares of progress give equal ratios: 200 to 800 Hz passes 400 at 0.5, so points
        // must be above zero. A single point, or progress 1, gives the last.
        return from + 1 < points.Length ? points[from] * MathF.Pow(points[from + 1] / points[from], place - from) : points[^1];
    }

    static float Sine(float turns) => MathF.Sin(MathF.Tau * turns);

    static float Dying(float time, float decay) => decay > 0 ? MathF.Exp(-time / decay) : 1;

    /// <summary>A quarter sine, so that two overlapping fades of noise keep their power. A ramp of no seconds is a step.</summary>
    static float Ramp(float time, float seconds) => time >= seconds ? 1 : time <= 0 ? 0 : Sine(time / seconds / 4);

    readonly float White() => noise.NextSingle() * 2 - 1;

    void Steer(float time)
    {
        var progress = MathF.Min(time / tone.Seconds, 1);
        // White noise smoothed into a drift that stays within 2 either way; bend turns it into
        // semitones.
        if (layer.Rough > 0)
            wander += 0.3f * (2 * White() - wander);

        var bend = layer.Vibrato.Y * Sine(layer.Vibrato.X * time) + 3 * layer.Rough * wander;
        step = Slide(layer.Hz, progress) * tone.Pitch * Pitch.Ratio(bend) * SampleSeconds;
        // The depth is in radians, while Wave counts phase in turns.
        modulation = layer.Fm.Y * Dying(time, layer.Fm.Z) / MathF.Tau;

        if (layer.Vowels.Length > 0)
            mouth.Shape(layer.Vowels, progress, layer.Throat * tone.Pitch);
        Tune(ref low, layer.Low, progress);
        Tune(ref band, layer.Band, progress);
        Tune(ref high, layer.High, progress);
        // Aims at the envelope one control period ahead, so that level arrives in a straight line
        // just as the next Steer comes, without audible steps.
        levelStep = (Envelope(time + ControlSamples * SampleSeconds) - level) / ControlSamples;
    }

    readonly void Tune(ref Filter filter, float[] hz, float progress)
    {
        if (hz.Length > 0)
            filter.Tune(Slide(hz, progress) * tone.Pitch, layer.Q);
    }

    /// <summary>
    /// The release ends one control period early, so the level is down to about zero by the tone's
    /// end even when its length is no whole number of periods.
    /// </summary>
    readonly float Envelope(float time) =>
        tone.Gain
        * Ramp(time, layer.Attack)
        * Dying(MathF.Max(time - layer.Attack, 0), layer.Decay)
        * Ramp(tone.Seconds - ControlSamples * SampleSeconds - time, layer.Release)
        * (1 - layer.Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.Tremolo.X * time)));

    float Wave()
    {
        if (layer.Wave == Waveform.Noise)
            return White();
        // At 32000 samples a second this is 14400 Hz; noise has no pitch and has already returned.
        if (step > HighestStep)
            return 0;

        phase = Wrap(phase + step);
        var turn = phase;
        if (modulation > 0)
        {
            modulatorPhase = Wrap(modulatorPhase + step * layer.Fm.X);
            turn = Wrap(phase + modulation * Sine(modulatorPhase));
        }

        return layer.Wave switch
        {
            Waveform.Triangle => 1 - 4 * MathF.Abs(turn - 0.5f),
            Waveform.Saw => Saw(turn),
            Waveform.Square => Saw(turn) - Saw(Wrap(turn + 0.5f)),
            _ => Sine(turn),
        };
    }

    static float Wrap(float turns) => turns - MathF.Floor(turns);

    /// <summary>With its jump rounded over two samples, against aliasing.</summary>
    readonly float Saw(float turn)
    {
        // One fades out in the step after the jump, the other rises in the step before it, so both
        // sides meet at 0: turn 0 gives -1 + 1, and turn near 1 gives 1 - 1.
        var (after, before) = (MathF.Max(1 - turn / step, 0), MathF.Max(1 - (1 - turn) / step, 0));
        return 2 * turn - 1 + after * after - before * before;
    }
}
