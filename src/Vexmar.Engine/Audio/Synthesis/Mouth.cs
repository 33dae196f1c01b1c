/*
 * Runs a signal through three band filters side by side and sums them; Shape must set their
 * frequencies before Run, and again as the vowels slide.
 */
namespace Vexmar.Engine;

/// <summary>Three resonances that make a buzz say a vowel.</summary>
struct Mouth
{
    static readonly Dictionary<char, Vector3> formants = new()
    {
        ['a'] = new(800, 1200, 2700),
        ['e'] = new(530, 1850, 2600),
        ['i'] = new(320, 2300, 3000),
        ['o'] = new(500, 850, 2600),
        ['u'] = new(330, 720, 2400),
        ['m'] = new(250, 400, 1100),
    };

    Filter first, second, third;

    public static bool Knows(char vowel) => formants.ContainsKey(vowel);

    public void Shape(string vowels, float progress, float throat)
    {
        // Vowels lie evenly over progress 0 to 1: "ai" at 0.5 gives 560 Hz, halfway from 800 to
        // 320, times throat. At 1 the Min holds the last vowel.
        var place = progress * (vowels.Length - 1);
        var from = (int)place;
        var hz = throat * Vector3.Lerp(formants[vowels[from]], formants[vowels[Math.Min(from + 1, vowels.Length - 1)]], place - from);
        first.Tune(hz.X, 4);
        second.Tune(hz.Y, 6);
        third.Tune(hz.Z, 8);
    }

    public float Run(float input) => 2.5f * first.Run(input).Band - 2f * second.Run(input).Band + 1f * third.Run(input).Band;
}
