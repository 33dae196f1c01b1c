namespace Vexmar.Engine;

/// <summary>Adds a sound's tones together, brings the sum to its loudness and keeps its peaks under the ceiling.</summary>
static class Synthesiser
{
    /// <summary>
    /// Where a sound of level 0 is brought, in loudness units from full scale: music over its whole length, any other sound over its
    /// loudest 400 ms. Music at its category's volume in data/sounds/mix.yaml, 0.55, is then heard at about -16.
    /// </summary>
    public const float StandardLoudness = -10.8f;

    /// <summary>How far a sound may miss its loudness, in loudness units; the limiter takes some of it back each turn.</summary>
    public const float LoudnessTolerance = 0.3f;

    /// <summary>The highest the wave may rise, between samples too: a decibel under full scale, with room for the 16-bit rounding.</summary>
    public static readonly float Ceiling = MathF.Pow(10, -1.1f / 20);

    /// <summary>Turns of bringing a sound to its loudness and then limiting its peaks, which takes a little back each time.</summary>
    const int LevellingTurns = 12;

    /// <summary>Seconds in which the limiter lowers the gain ahead of a peak, and lets it back up after.</summary>
    const float LimiterAttack = 0.002f, LimiterRelease = 0.08f;

    /// <summary>Each pass finds what the one before left a little over the ceiling, where the gain it set bent the wave.</summary>
    const int LimiterPasses = 6;

    /// <summary>Two samples this far under the ceiling have nothing between them that could reach it.</summary>
    const float Unlimited = 0.25f;

    const float RumbleHz = 25;

    /// <summary>A sound played once ends where it stays this far under its peak, 60 decibels: the rest of its room is unheard.</summary>
    const float Ending = 0.001f;

    /// <summary>In loudness units from full scale: music as a whole, anything else by its loudest moment.</summary>
    public static float LoudnessOf(SoundRecipe recipe) => StandardLoudness + recipe.Level;

    public static SoundClip Render(SoundRecipe recipe, List<Tone> tones, float seconds, bool heardWhole, SynthesisBuffers buffers) =>
        new(Synthesise(recipe, tones, seconds, heardWhole, buffers, out var stereo), 1, stereo, recipe.Loop);

    /// <summary>The frames of the clip, in <paramref name="buffers"/>.</summary>
    internal static Span<Vector2> Synthesise(
        SoundRecipe recipe, List<Tone> tones, float seconds, bool heardWhole, SynthesisBuffers buffers, out bool stereo)
    {
        var length = FramesIn(seconds);
        var frames = buffers.Frames(Math.Max(length, FramesIn(tones.Max(tone => tone.End) + Reverb.TailSeconds(recipe.Room))) + 1);
        var noise = new Random(1);
        foreach (var tone in tones)
            Add(tone, frames, noise);
        Reverb.Add(frames, recipe.Room);
        RemoveRumble(frames);

        // What rings on past the end of a loop is heard over its beginning, so there is no seam.
        for (var i = length; recipe.Loop && i < frames.Length; i++)
            frames[i % length] += frames[i];

        // A sound that keeps one channel is levelled as it is kept, without the room's spread to the right.
        var sound = frames[..(recipe.Loop ? length : HeardFor(frames))];
        stereo = tones.Exists(tone => tone.Pan != 0);
        if (!stereo)
        {
            foreach (ref var frame in sound)
                frame.Y = frame.X;
        }

        Level(sound, buffers.Gains(sound.Length), LoudnessOf(recipe), heardWhole, recipe.Loop);
        buffers.ReleaseGains();
        return sound;
    }

    static int HeardFor(ReadOnlySpan<Vector2> frames)
    {
        var peak = 0f;
        foreach (var frame in frames)
            peak = MathF.Max(peak, Loudest(frame));

        var end = frames.Length;
        while (end > 1 && Loudest(frames[end - 1]) < peak * Ending)
            end--;
        return end;
    }

    static float Loudest(Vector2 frame) => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));

    /// <summary>Brings the sound to <paramref name="loudness"/>, and limits its peaks; silence stays silent.</summary>
    static void Level(Span<Vector2> sound, Span<float> gains, float loudness, bool heardWhole, bool loops)
    {
        for (var turn = 0; turn < LevellingTurns; turn++)
        {
            var missed = loudness - (heardWhole ? LoudnessMeter.Integrated(sound) : LoudnessMeter.Loudest(sound));
            if (!float.IsFinite(missed))
            {
                sound.Clear();
                return;
            }

            if (turn > 0 && MathF.Abs(missed) < LoudnessTolerance / 3)
                return;

            var gain = MathF.Pow(10, missed / 20);
            foreach (ref var frame in sound)
                frame *= gain;
            LimitPeaks(sound, gains, loops);
        }
    }

    /// <summary>
    /// Lowers the gain wherever the wave would rise above the <see cref="Ceiling"/>, between its samples too, ramping down just
    /// ahead of the peak and back up after it. A loop's gain runs on over its seam, so that it has no step there.
    /// </summary>
    static void LimitPeaks(Span<Vector2> sound, Span<float> gains, bool loops)
    {
        for (var pass = 0; pass < LimiterPasses; pass++)
        {
            var limited = false;
            gains.Fill(1);
            for (var i = 0; i < sound.Length; i++)
            {
                if (MathF.Max(Loudest(sound[i]), i + 1 < sound.Length ? Loudest(sound[i + 1]) : 0) < Ceiling * Unlimited)
                    continue;

                var peak = LoudnessMeter.PeakAfter(sound, i);
                if (peak <= Ceiling)
                    continue;

                // What lies between two samples is worked out from the samples on either side, so all of them are lowered.
                limited = true;
                for (var k = Math.Max(i - LoudnessMeter.Reach + 1, 0); k <= Math.Min(i + LoudnessMeter.Reach, sound.Length - 1); k++)
                    gains[k] = MathF.Min(gains[k], Ceiling / peak);
            }

            if (!limited)
                return;

            var (rise, fall) = (1 / (LimiterRelease * SoundClip.SampleRate), 1 / (LimiterAttack * SoundClip.SampleRate));
            var laps = loops ? 2 : 1;
            for (var (i, gain) = (0, 1f); i < laps * sound.Length; i++)
                gain = gains[i % sound.Length] = MathF.Min(gains[i % sound.Length], gain + (1 - gain) * rise);
            for (var (i, gain) = (laps * sound.Length - 1, 1f); i >= 0; i--)
                gain = gains[i % sound.Length] = MathF.Min(gains[i % sound.Length], gain + fall);
            for (var i = 0; i < sound.Length; i++)
                sound[i] *= gains[i];
        }
    }

    static int FramesIn(float seconds) => (int)(seconds * SoundClip.SampleRate);

    static void Add(Tone tone, Span<Vector2> frames, Random noise)
    {
        var oscillator = new Oscillator(tone, noise);
        var sides = new Vector2(MathF.Sqrt(1 - tone.Pan), MathF.Sqrt(1 + tone.Pan));
        foreach (ref var frame in frames[FramesIn(tone.Start)..FramesIn(tone.End)])
            frame += sides * oscillator.Next();
    }

    static void RemoveRumble(Span<Vector2> frames)
    {
        var drift = Vector2.Zero;
        foreach (ref var frame in frames)
        {
            drift = Vector2.Lerp(drift, frame, MathF.Tau * RumbleHz / SoundClip.SampleRate);
            frame -= drift;
        }
    }
}
