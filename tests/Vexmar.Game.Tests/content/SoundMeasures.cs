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

    /// <summary>
    /// The timbre of a call as a whole, as speech recognisers hear it: every 10 ms, the cepstrum (leaving out its first coefficient,
    /// which is only loudness) of the levels in bands spaced as the ear spaces pitch, in decibels against the loudest and floored 40
    /// below it; and then each coefficient's mean and spread over the moments that are within 30 decibels of the loudest.
    /// </summary>
    public static float[] Timbre(SoundClip clip)
    {
        const int Window = 1024, Hop = SoundClip.SampleRate / 100, Bands = 26, Coefficients = 12;
        const float LowestHz = 50, HighestHz = 12000;
        var (bands, cosines) = (MelBands(Window, Bands, LowestHz, HighestHz), CosineBasis(Bands, Coefficients + 1));

        var moments = new List<double[]>();
        var (real, imaginary) = (new double[Window], new double[Window]);
        for (var start = 0; start + Window / 2 < clip.Frames; start += Hop)
        {
            for (var i = 0; i < Window; i++)
            {
                var frame = clip[start + i - Window / 2];
                (real[i], imaginary[i]) = ((frame.X + frame.Y) / 2 * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window)), 0);
            }

            Fft(real, imaginary);
            var energies = new double[Bands];
            for (var band = 0; band < Bands; band++)
            {
                foreach (var (bin, weight) in bands[band])
                    energies[band] += weight * (real[bin] * real[bin] + imaginary[bin] * imaginary[bin]);
            }

            moments.Add(energies);
        }

        var (loudestMoment, loudestBand) = (moments.Max(moment => moment.Sum()), moments.Max(moment => moment.Max()));
        var cepstra = moments.Where(moment => 10 * Math.Log10(moment.Sum() / loudestMoment) > EnvelopeFloorDb + 10)
            .Select(moment => moment.Select(energy => Math.Max(10 * Math.Log10(energy / loudestBand + 1e-12), EnvelopeFloorDb)).ToArray())
            .Select(levels => Enumerable.Range(1, Coefficients).Select(k => levels.Select((level, band) => level * cosines[k, band]).Sum()).ToArray())
            .ToList();
        var means = Enumerable.Range(0, Coefficients).Select(k => cepstra.Average(cepstrum => cepstrum[k])).ToArray();
        var spreads = Enumerable.Range(0, Coefficients)
            .Select(k => Math.Sqrt(cepstra.Average(cepstrum => (cepstrum[k] - means[k]) * (cepstrum[k] - means[k]))));
        return [.. means.Concat(spreads).Select(value => (float)value)];
    }

    /// <summary>For each band, the bins of a spectrum of <paramref name="window"/> samples that it gathers, on a triangle.</summary>
    static (int Bin, double Weight)[][] MelBands(int window, int count, float lowestHz, float highestHz)
    {
        static double Mel(double hz) => 2595 * Math.Log10(1 + hz / 700);
        static double Hz(double mel) => 700 * (Math.Pow(10, mel / 2595) - 1);
        var edges = Enumerable.Range(0, count + 2)
            .Select(i => Hz(Mel(lowestHz) + i * (Mel(highestHz) - Mel(lowestHz)) / (count + 1)) * window / SoundClip.SampleRate)
            .ToArray();
        return [.. Enumerable.Range(0, count).Select(band =>
            Enumerable.Range((int)Math.Ceiling(edges[band]), (int)Math.Floor(edges[band + 2]) - (int)Math.Ceiling(edges[band]) + 1)
                .Select(bin => (bin, bin <= edges[band + 1]
                    ? (bin - edges[band]) / (edges[band + 1] - edges[band])
                    : (edges[band + 2] - bin) / (edges[band + 2] - edges[band + 1])))
                .ToArray())];
    }

    static double[,] CosineBasis(int bands, int coefficients)
    {
        var basis = new double[coefficients, bands];
        for (var k = 0; k < coefficients; k++)
        {
            for (var band = 0; band < bands; band++)
                basis[k, band] = Math.Sqrt(2.0 / bands) * Math.Cos(Math.PI * k * (band + 0.5) / bands);
        }

        return basis;
    }

    /// <summary>In place; the length a power of two.</summary>
    static void Fft(double[] real, double[] imaginary)
    {
        var n = real.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (real[i], real[j], imaginary[i], imaginary[j]) = (real[j], real[i], imaginary[j], imaginary[i]);
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            for (var start = 0; start < n; start += length)
            {
                for (var k = 0; k < length / 2; k++)
                {
                    var (c, s) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    var (a, b) = (start + k, start + k + length / 2);
                    var (re, im) = (real[b] * c - imaginary[b] * s, real[b] * s + imaginary[b] * c);
                    (real[b], imaginary[b]) = (real[a] - re, imaginary[a] - im);
                    (real[a], imaginary[a]) = (real[a] + re, imaginary[a] + im);
                }
            }
        }
    }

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
