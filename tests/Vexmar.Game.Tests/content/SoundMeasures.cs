namespace Vexmar.Game.Tests;

/// <summary>What a listener would notice in a rendered sound, in figures.</summary>
static class SoundMeasures
{
    /// <summary>A sound has ended once it stays this far below its peak.</summary>
    public const float FloorDb = -60;

    const float EnvelopeSeconds = 0.025f, EnvelopeFloorDb = -40;
    const int ThirdOctaves = 23;
    const float OctaveQ = 1.41f, ThirdOctaveQ = 4.32f;
    static readonly float[] bandsHz = [125, 250, 500, 1000, 2000, 4000, 8000];

    public static SoundClip Render(string item) => SoundLibrary.Shared.Items[item].Render();

    /// <summary>Decibels by which the left channel is louder than the right.</summary>
    public static float Balance(SoundClip clip)
    {
        double left = 0, right = 0;
        for (var i = 0; i < clip.Frames; i++)
            (left, right) = (left + clip[i].X * clip[i].X, right + clip[i].Y * clip[i].Y);
        return (float)(10 * Math.Log10(left / right));
    }

    /// <summary>Seconds that the clip runs on after it last rose above the floor.</summary>
    public static float TailUnderFloor(SoundClip clip)
    {
        var floor = clip.Peak * MathF.Pow(10, FloorDb / 20);
        var last = clip.Frames - 1;
        while (last > 0 && MathF.Max(MathF.Abs(clip[last].X), MathF.Abs(clip[last].Y)) < floor)
            last--;
        return (clip.Frames - 1 - last) / (float)SoundClip.SampleRate;
    }

    /// <summary>The loudest 400 ms, in loudness units from full scale.</summary>
    public static float Loudest(SoundClip clip)
    {
        var block = (int)(0.4f * SoundClip.SampleRate);
        Vector2[] frames = [.. Enumerable.Range(0, Math.Max(clip.Frames, block)).Select(frame => clip[frame])];
        var loudest = float.NegativeInfinity;
        for (var start = 0; start + block <= frames.Length; start += block / 4)
            loudest = MathF.Max(loudest, LoudnessMeter.Integrated(frames.AsSpan(start, block)));
        return loudest;
    }

    /// <summary>
    /// How far apart two sounds are to the ear, in decibels: the root mean square of the difference between their levels, octave
    /// band by octave band and moment by moment from their starts, each against its own loudest, wherever either sounds.
    /// </summary>
    public static float Distance(float[,] a, float[,] b)
    {
        double sum = 0;
        var cells = 0;
        for (var frame = 0; frame < Math.Max(a.GetLength(0), b.GetLength(0)); frame++)
        {
            for (var band = 0; band < bandsHz.Length; band++)
            {
                var (x, y) = (At(a, frame, band), At(b, frame, band));
                if (x <= EnvelopeFloorDb && y <= EnvelopeFloorDb)
                    continue;
                sum += (x - y) * (x - y);
                cells++;
            }
        }

        return (float)Math.Sqrt(sum / Math.Max(cells, 1));
    }

    /// <summary>Level in decibels against the loudest cell, frame by frame and octave band by octave band.</summary>
    public static float[,] Envelope(SoundClip clip)
    {
        var step = (int)(EnvelopeSeconds * SoundClip.SampleRate);
        var frames = clip.Frames / step;
        var power = new double[frames, bandsHz.Length];
        for (var band = 0; band < bandsHz.Length; band++)
        {
            var filter = new BandPass(bandsHz[band]);
            for (var i = 0; i < frames * step; i++)
            {
                var value = filter.Run((clip[i].X + clip[i].Y) / 2);
                power[i / step, band] += value * value;
            }
        }

        var loudest = power.Cast<double>().Max();
        var levels = new float[frames, bandsHz.Length];
        for (var frame = 0; frame < frames; frame++)
        {
            for (var band = 0; band < bandsHz.Length; band++)
                levels[frame, band] = (float)Math.Max(10 * Math.Log10(power[frame, band] / loudest + 1e-12), EnvelopeFloorDb);
        }

        return levels;
    }

    /// <summary>The whole sound's level in each third of an octave from 63 Hz to 10 kHz, in decibels against its loudest.</summary>
    public static float[] Spectrum(SoundClip clip)
    {
        var power = new double[ThirdOctaves];
        for (var band = 0; band < ThirdOctaves; band++)
        {
            var filter = new BandPass(63 * MathF.Pow(2, band / 3f), ThirdOctaveQ);
            for (var i = 0; i < clip.Frames; i++)
            {
                var value = filter.Run((clip[i].X + clip[i].Y) / 2);
                power[band] += value * value;
            }
        }

        var loudest = power.Max();
        return [.. power.Select(p => (float)Math.Max(10 * Math.Log10(p / loudest + 1e-12), EnvelopeFloorDb))];
    }

    public static float Distance(float[] a, float[] b) => MathF.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Average());

    static float At(float[,] levels, int frame, int band) => frame < levels.GetLength(0) ? levels[frame, band] : EnvelopeFloorDb;

    /// <summary>An octave wide, two poles.</summary>
    struct BandPass(float hz, float q = OctaveQ)
    {
        readonly double warp = Math.Tan(Math.PI * hz / SoundClip.SampleRate), damping = 1 / q;
        double band, low;

        public double Run(double input)
        {
            var scale = 1 / (1 + warp * (warp + damping));
            var b = scale * (band + warp * (input - low));
            var l = low + warp * b;
            (band, low) = (2 * b - band, 2 * l - low);
            return b * damping;
        }
    }
}
