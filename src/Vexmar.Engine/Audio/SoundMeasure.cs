namespace Vexmar.Engine;

/// <summary>How loud a rendered item is and how high it peaks, in loudness units and decibels from full scale.</summary>
/// <param name="Loudness">Over its whole length if its category is heard whole, else over its loudest 400 ms.</param>
/// <param name="Target">Where its recipe's level means it to be, by the same measure.</param>
/// <param name="Heard">Its loudness at its category's volume in data/sounds/mix.yaml.</param>
/// <param name="TruePeak">The highest it rises, between its samples too.</param>
/// <param name="SamplePeak">The highest of its samples, as a share of full scale.</param>
public sealed record SoundMeasure(
    string Name, string Category, bool HeardWhole, float Loudness, float Target, float Heard, float TruePeak, float SamplePeak)
{
    public string Measured => HeardWhole ? "over its whole length" : "at its loudest";

    internal static SoundMeasure Of(Sound sound, AudioCategory category)
    {
        var clip = sound.Render();
        var loudness = category.HeardWhole ? LoudnessMeter.Integrated(clip) : LoudnessMeter.Loudest(clip);
        return new SoundMeasure(
            sound.Name,
            sound.Category,
            category.HeardWhole,
            loudness,
            Synthesiser.LoudnessOf(sound.Recipe),
            loudness + LoudnessMeter.Decibels(category.Volume),
            LoudnessMeter.Decibels(LoudnessMeter.TruePeak(clip)),
            clip.Peak);
    }
}
