/*
 * Walks a recipe depth first and gathers a flat list of tones. Arrange starts from a neutral
 * Placement; each layer repeat or track step derives its own from the one it is given, then either
 * adds a tone or goes through Use into another recipe, one level deeper. The tones and the scatter
 * generator carry over between calls, so an instance serves for one Arrange.
 */
namespace Vexmar.Engine;

/// <summary>Unfolds a recipe's repeats, notes and reused recipes into single tones.</summary>
sealed class Sequencer(Dictionary<string, SoundRecipe> recipes, string name)
{
    const int DeepestUse = 6;
    const float SoftHit = 0.45f, OffBeat = 0.82f;

    readonly List<Tone> tones = [];

    // Scatter is part of the recipe, so it is the same on every run; and its own, so that the sounds do not all stray alike.
    readonly Random scatter = new(SeedOf(name));

    /// <summary>The same on every run and every machine, unlike a string's hash code.</summary>
    static int SeedOf(string name) => (int)name.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);

    public static string[] Words(string text) => text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);

    public List<Tone> Arrange(SoundRecipe recipe)
    {
        Add(recipe, new Placement(Start: 0, Stretch: 1, Shift: 0, Gain: 1, Pan: 0, Note: 0, Depth: 0));
        return tones.Count > 0 ? tones : throw new ArgumentException("the recipe makes no sound");
    }

    void Use(string name, Placement place)
    {
        // Depth starts at 0, so six nested uses pass and a seventh throws, which ends a recipe
        // that leads back to itself.
        if (place.Depth == DeepestUse)
            throw new ArgumentException($"'{name}' uses itself");

        var recipe = recipes.GetValueOrDefault(name) ?? throw new ArgumentException($"there is no instrument or item '{name}'");
        Add(recipe, place with { Depth = place.Depth + 1 });
    }

    void Add(SoundRecipe recipe, Placement place)
    {
        foreach (var layer in recipe.Layers)
            Add(layer, place);
        foreach (var track in recipe.Tracks)
            Add(track, recipe, place);
    }

    void Add(SoundLayer layer, Placement place)
    {
        if (layer.Vowels.Any(vowel => !Mouth.Knows(vowel)))
            throw new ArgumentException($"'{layer.Vowels}' are not vowels");

        // The repeats' strays to the sides add up to nothing, so that scatter widens a sound without leaning it.
        var sides = Enumerable.Range(0, layer.Times).Select(_ => scatter.Range(-1f, 1f)).ToArray();
        // A layer played once is its own average, so it does not stray in pan. Times must be at
        // least 1, since an average of nothing throws.
        var lean = sides.Average();
        for (var turn = 0; turn < layer.Times; turn++)
        {
            // The draws are made in this order for each repeat; reordering them, or drawing more,
            // changes how existing recipes sound.
            var here = place.Then(
                layer.At + turn * layer.Every + layer.Scatter.X * scatter.NextSingle(),
                layer.Shift + turn * layer.Climb + layer.Scatter.Y * scatter.Range(-1f, 1f),
                layer.Gain * MathF.Pow(layer.Fade, turn),
                layer.Pan + layer.Scatter.Z * (sides[turn] - lean));

            // A held layer sounds for its note and then fades. Note is already stretched, so only
            // Length is multiplied here.
            var seconds = layer.Held && place.Note > 0 ? place.Note + layer.Release : layer.Length * place.Stretch;
            if (layer.Use is { } name)
                Use(name, here with { Stretch = here.Stretch * layer.Stretch });
            else
                tones.Add(new Tone(layer, here.Start, seconds, Pitch.Ratio(here.Shift), here.Gain, here.Pan));
        }
    }

    void Add(SoundTrack track, SoundRecipe recipe, Placement place)
    {
        var (words, bars) = (Words(track.Notes), recipe.Bars);
        var (stepsPerBar, stepSeconds) = (track.Steps * SoundRecipe.BeatsPerBar, recipe.BeatSeconds / track.Steps);
        // At 2 steps a beat a bar takes 8 words, so under chords 16 pass and 12 throw; without
        // chords any count but 0 will do.
        if (words.Length == 0 || (bars.Length > 0 && words.Length % stepsPerBar != 0))
            throw new ArgumentException($"the {words.Length} steps of '{track.Use}' do not fill whole bars");

        var first = (track.From - 1) * stepsPerBar;
        // The end is exclusive. Capping To before multiplying keeps its default from overflowing;
        // without chords To is not used.
        var end = bars.Length > 0 ? Math.Min(track.To, bars.Length) * stepsPerBar : first + words.Length;
        for (var step = first; step < end; step++)
        {
            var index = (step - first) % words.Length;
            var word = words[index];
            if (word is "-" or ".")
                continue;

            var shift = word switch
            {
                "x" or "o" => 0,
                [var tone] when bars.Length > 0 => Pitch.OfChordTone(bars[step / stepsPerBar], tone, track.Octave),
                _ => Pitch.OfNote(word),
            };
            var accent = word == "o" ? SoftHit : step % track.Steps == 0 ? 1 : OffBeat;
            // Holds are counted to the end of the words, not round to their start: "5 - - ." gives
            // 3 steps, or 0.75 s at 2 steps a beat and tempo 120.
            var steps = 1 + words.Skip(index + 1).TakeWhile(next => next == "-").Count();
            var note = place.Then(step * stepSeconds, shift, track.Gain * accent, track.Pan);
            Use(track.Use, note with { Note = steps * stepSeconds * place.Stretch });
        }
    }

    /// <param name="Note">Seconds that held layers last; 0 outside a track.</param>
    readonly record struct Placement(float Start, float Stretch, float Shift, float Gain, float Pan, float Note, int Depth)
    {
        /// <summary>
        /// Seconds are scaled by the stretch already in force, so a caller that changes Stretch
        /// does so after this, for what lies inside only.
        /// </summary>
        public Placement Then(float seconds, float shift, float gain, float pan) =>
            this with { Start = Start + seconds * Stretch, Shift = Shift + shift, Gain = Gain * gain, Pan = Math.Clamp(Pan + pan, -1, 1) };
    }
}
