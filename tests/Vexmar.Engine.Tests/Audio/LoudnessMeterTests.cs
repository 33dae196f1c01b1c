namespace Vexmar.Engine.Tests;

public class LoudnessMeterTests
{
    /// <summary>A tone at 997 Hz, in both channels, at full scale.</summary>
    static Vector2[] Tone(float seconds, float hz = 997, float phase = 0) =>
        [.. Enumerable.Range(0, (int)(seconds * SoundClip.SampleRate))
            .Select(i => new Vector2(MathF.Sin(MathF.Tau * (hz * i / SoundClip.SampleRate + phase))))];

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0.1, -6)]
    public void A_full_scale_tone_in_both_channels_reads_0_at_its_loudest_and_a_shorter_one_by_its_share_of_400_ms(
        float seconds, float loudness)
    {
        Assert.Equal(loudness, LoudnessMeter.Loudest(Tone(seconds)), 0.1f);
        Assert.Equal(float.NegativeInfinity, LoudnessMeter.Loudest(new Vector2[SoundClip.SampleRate]));
    }

    [Fact]
    public void The_true_peak_finds_the_crest_that_falls_between_samples()
    {
        // A quarter of the sample rate, sampled an eighth of a turn off its crests: every sample is at 0.71.
        var tone = Tone(0.1f, SoundClip.SampleRate / 4, phase: 0.125f);

        Assert.Equal(MathF.Sqrt(0.5f), tone.Max(frame => frame.X), 0.001f);
        Assert.Equal(0, LoudnessMeter.Decibels(LoudnessMeter.TruePeak(tone)), 0.2f);
    }
}
