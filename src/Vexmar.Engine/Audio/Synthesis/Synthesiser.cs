namespace Vexmar.Engine;

/// <summary>Adds a sound's tones together and brings the sum to its loudness.</summary>
static class Synthesiser
{
    /// <summary>Of the loudest stretch, as a root mean square; about 18 decibels below full scale.</summary>
    const float StandardLoudness = 0.125f;

    /// <summary>Over the whole of a piece that is heard as a whole, in loudness units from full scale.</summary>
    const float StandardProgrammeLoudness = -20;

    /// <summary>Roughly the time over which the ear adds sound up.</summary>
    const float LoudnessSeconds = 0.12f;

    const float RumbleHz = 25, FaintBassHz = 110;

    /// <summary>A sound played once ends where it stays this far under its peak, 60 decibels: the rest of its room is unheard.</summary>
    const float Ending = 0.001f;

    public static SoundClip Render(SoundRecipe recipe, List<Tone> tones, float seconds, bool heardWhole)
    {
        var length = FramesIn(seconds);
        var frames = new Vector2[Math.Max(length, FramesIn(tones.Max(tone => tone.End) + Reverb.TailSeconds(recipe.Room))) + 1];
        var noise = new Random(1);
        foreach (var tone in tones)
            Add(tone, frames, noise);
        Reverb.Add(frames, recipe.Room);
        RemoveRumble(frames);

        // What rings on past the end of a loop is heard over its beginning, so there is no seam.
        for (var i = length; recipe.Loop && i < frames.Length; i++)
            frames[i % length] += frames[i];

        var sound = frames.AsSpan(0, recipe.Loop ? length : HeardFor(frames));
        var gain = heardWhole ? WholeGain(sound, recipe.Level) : LoudestGain(sound, recipe.Level);
        return new SoundClip(sound, gain, stereo: tones.Exists(tone => tone.Pan != 0), recipe.Loop);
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

    static float WholeGain(ReadOnlySpan<Vector2> frames, float level)
    {
        var loudness = LoudnessMeter.Integrated(frames);
        return float.IsFinite(loudness) ? MathF.Pow(10, (StandardProgrammeLoudness + level - loudness) / 20) : 0;
    }

    static float LoudestGain(ReadOnlySpan<Vector2> frames, float level)
    {
        var loudness = Loudness(frames);
        return loudness > 0 ? StandardLoudness * MathF.Pow(10, level / 20) / loudness : 0;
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

    static float Loudness(ReadOnlySpan<Vector2> frames)
    {
        var ear = new Filter();
        ear.Tune(FaintBassHz, 0.6f);
        float power = 0, greatest = 0;
        foreach (var frame in frames)
        {
            var heard = ear.Run((frame.X + frame.Y) / 2).High;
            power += (heard * heard - power) / (LoudnessSeconds * SoundClip.SampleRate);
            greatest = MathF.Max(greatest, power);
        }

        return MathF.Sqrt(greatest);
    }
}
