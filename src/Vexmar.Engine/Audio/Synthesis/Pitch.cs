namespace Vexmar.Engine;

/// <summary>Notes and chords by name, as semitones from concert A.</summary>
static class Pitch
{
    public const float Concert = 440;

    const string Scale = "C.D.EF.G.A.B";
    const int ConcertOctave = 4, ConcertStep = 9;

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>Such as C5, F#4 or Bb3.</summary>
    public static int OfNote(string note) =>
        char.IsAsciiDigit(note[^1]) ? Of(note[..^1], note[^1] - '0') : throw new ArgumentException($"'{note}' is not a note");

    /// <summary>The root (1), third (3), fifth (5) or octave (8) of a chord such as C, Am or Bb.</summary>
    public static int OfChordTone(string chord, char tone, int octave)
    {
        var minor = chord.EndsWith('m');
        return Of(minor ? chord[..^1] : chord, octave) + tone switch
        {
            '1' => 0,
            '3' => minor ? 3 : 4,
            '5' => 7,
            '8' => 12,
            _ => throw new ArgumentException($"'{tone}' is not a tone of a chord"),
        };
    }

    static int Of(string name, int octave) =>
        name is [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign]
            ? Scale.IndexOf(letter) + (sign == "#" ? 1 : sign == "b" ? -1 : 0) - ConcertStep + 12 * (octave - ConcertOctave)
            : throw new ArgumentException($"'{name}' is not a note");
}
