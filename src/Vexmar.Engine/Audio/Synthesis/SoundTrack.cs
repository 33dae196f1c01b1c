namespace Vexmar.Engine;

/// <param name="Use">The instrument, which is written at concert A.</param>
/// <param name="Notes">One word a step: C#5, a tone of the bar's chord (1 3 5 8), x unpitched, o the same softly, - hold, . rest.</param>
/// <param name="Steps">To a beat.</param>
/// <param name="Octave">Where the chord's root lies.</param>
/// <param name="From">The first bar it plays in, counted from 1.</param>
/// <param name="To">The last.</param>
public sealed record SoundTrack(
    string Use,
    string Notes,
    int Steps = 2,
    int Octave = 4,
    float Gain = 1,
    float Pan = 0,
    int From = 1,
    int To = int.MaxValue);
