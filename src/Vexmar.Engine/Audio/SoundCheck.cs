using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexmar.Engine;

/// <summary>Finds the faults in the sounds that nobody would notice until they listened.</summary>
public static partial class SoundCheck
{
    /// <summary>40 decibels below full scale.</summary>
    const float FaintestPeak = 0.01f;

    /// <summary>The most that any sound may rise to, between its samples too, in decibels from full scale.</summary>
    public const float HighestPeak = -1;

    /// <summary>How loud each item is, and how high it peaks, as it is rendered. Slow: it renders them all.</summary>
    public static IReadOnlyList<SoundMeasure> Measure(SoundLibrary library) =>
        [.. library.Items.Values.AsParallel().AsOrdered().Select(sound => SoundMeasure.Of(sound, library.Mix.Categories[sound.Category]))];

    /// <summary>
    /// One line for each of <paramref name="named"/> that is missing, and for each item that is silent, that misses its loudness or
    /// that peaks too high.
    /// </summary>
    public static IEnumerable<string> Problems(SoundLibrary library, IEnumerable<string> named) =>
        Problems(library, named, Measure(library));

    public static IEnumerable<string> Problems(SoundLibrary library, IEnumerable<string> named, IEnumerable<SoundMeasure> measures) =>
        named.Distinct()
            .Where(name => !library.Items.ContainsKey(name))
            .Select(name => $"sound '{name}' is missing")
            .Concat(measures.Select(Fault).OfType<string>());

    /// <summary>
    /// Each layer of a file of recipes, items grouped by category or instruments, that ends with no release: its sound stops dead,
    /// with a click. Named by file, line and field.
    /// </summary>
    public static IEnumerable<string> Clicks(ContentNode file, bool grouped) =>
        from recipe in grouped ? file.Entries.SelectMany(category => category.Value.Entries) : file.Entries
        from field in recipe.Value.Entries
        where field.Key.Text == "layers"
        from layer in field.Value.Items
        from setting in layer.Entries
        where setting.Key.Text == "release"
            && float.TryParse(setting.Value.Text, CultureInfo.InvariantCulture, out var seconds) && seconds <= 0
        select setting.Value.Problem("with no release the layer stops dead, with a click").Message;

    /// <summary>The items that a checkout's code and content spell out. Names that are put together at run time are not seen.</summary>
    public static IEnumerable<string> NamedIn(string checkout) =>
        Lines(Path.Combine(checkout, "src"), "*.cs").SelectMany(line => Names(InCode(), line))
            .Concat(Lines(Path.Combine(checkout, "data"), "*.yaml").SelectMany(line => Names(InContent(), line)));

    static string? Fault(SoundMeasure sound) => sound switch
    {
        { SamplePeak: < FaintestPeak } => $"sound '{sound.Name}' is silent",
        _ when MathF.Abs(sound.Loudness - sound.Target) > Synthesiser.LoudnessTolerance =>
            $"sound '{sound.Name}' is {sound.Loudness:0.0} LUFS {sound.Measured}, where its level makes it {sound.Target:0.0}",
        { TruePeak: > HighestPeak } => $"sound '{sound.Name}' peaks at {sound.TruePeak:0.0} dBTP, over {HighestPeak:0} dBTP",
        _ => null,
    };

    static IEnumerable<string> Lines(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).SelectMany(File.ReadLines);

    // Screens and text keys share some of the prefixes, so those count only on a line that is about sound.
    static IEnumerable<string> Names(Regex pattern, string line) =>
        pattern.Matches(line)
            .Where(match => match.Groups["prefix"].Value is "SFX" or "MUSIC" or "Ambience" || AboutSound().IsMatch(line))
            .Select(match => match.Value);

    [GeneratedRegex("""(?<=")(?<prefix>SFX|MUSIC|Ambience|UI|Perk|Call|Impact)_\w+(?="(?!\s*\+))""")]
    private static partial Regex InCode();

    [GeneratedRegex(@"\b(?<prefix>SFX|MUSIC|Ambience|UI|Perk|Call|Impact)_\w+")]
    private static partial Regex InContent();

    [GeneratedRegex("audio|sound", RegexOptions.IgnoreCase)]
    private static partial Regex AboutSound();
}
