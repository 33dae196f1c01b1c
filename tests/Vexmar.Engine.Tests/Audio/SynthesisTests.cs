/*
 * Builds small sound libraries from recipes written in the tests, renders their items and measures
 * the result: pitch, seams, loudness, peaks and memory. Library wraps the items in a category
 * named UI and parses them as test.yaml, which is why problems are reported under those names.
 * Other tests check that broken recipes fail when the library is built and that SoundCheck finds
 * faults in sounds that do render. No engine or mixer is needed, as Render and Prepare work
 * directly.
 */
namespace Vexmar.Engine.Tests;

public class SynthesisTests
{
    /// <summary>
    /// A bare 3 is the third of the chord: C5 at 523 Hz in Am, F sharp 4 at 370 Hz in D.
    /// </summary>
    [Theory]
    [InlineData("A4", "C", 440)]
    [InlineData("Bb3", "C", 233)]
    [InlineData("3", "Am", 523)]
    [InlineData("3", "D", 370)]
    public void Notes_and_chord_tones_are_in_tune(string note, string chord, int hz)
    {
        var clip = Library($"Note: {{ chords: {chord}, tracks: [{{ use: sine, steps: 1, notes: {note} - - - }}] }}").Items["Note"].Render();

        // A sine rises through zero once a cycle, so the crossings in one second are its frequency
        // in Hz. The count starts at frame 1000, past the note's beginning.
        var cycles = Enumerable.Range(1000, SoundClip.SampleRate).Count(i => clip[i].X < 0 && clip[i + 1].X >= 0);
        Assert.InRange(cycles, hz - 1, hz + 1);
    }

    [Fact]
    public void A_note_that_rings_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        // The layer starts at 0.75 s and lasts 0.5 s, so its second half belongs at the start of
        // the one-second loop.
        var clip = Library("Ring: { loop: true, seconds: 1, layers: [{ hz: [101], at: .75, length: .5 }] }").Items["Ring"].Render();

        // For frame 0 this reads clip[-1], which a loop takes from its end, so the seam is
        // measured with the rest.
        var steepest = Enumerable.Range(0, clip.Frames).Max(i => MathF.Abs(clip[i].X - clip[i - 1].X));
        Assert.Equal(SoundClip.SampleRate, clip.Frames);
        // By the seam the tone has run 0.25 s, or 25.25 cycles. The quarter turn puts it near a
        // crest, so a tail that was cut off would show as a jump.
        Assert.True(MathF.Abs(clip[0].X) > clip.Peak / 2);
        Assert.True(steepest < clip.Peak / 20);
    }

    [Theory]
    [InlineData("layers: [{ use: tuba }]", "no instrument or item 'tuba'")]
    [InlineData("layers: [{ use: Bad }]", "uses itself")]
    [InlineData("tracks: [{ use: sine, notes: H4 }]", "not a note")]
    [InlineData("chords: C, tracks: [{ use: sine, notes: C4 D4 E4 }]", "do not fill whole bars")]
    public void A_broken_recipe_is_reported_where_it_stands(string recipe, string problem)
    {
        // The exception comes from building the library, before anything is rendered.
        var message = Assert.Throws<ContentException>(() => Library($"Bad: {{ {recipe} }}")).Message;

        Assert.StartsWith("test.yaml:1: field 'UI.Bad'", message);
        Assert.Contains(problem, message);
    }

    [Theory]
    [InlineData("level: -6, layers: [{ wave: noise, length: .15, low: [3000] }]", false)]
    [InlineData("level: -6, room: .4, layers: [{ wave: saw, hz: [110, 220], length: 2, vibrato: [5, .3] }]", false)]
    [InlineData("level: -4, layers: [{ wave: square, hz: [70], length: .05, times: 12, every: .3, pan: .6 }]", false)]
    [InlineData("loop: true, seconds: 4, layers: [{ use: sine, hz: [300], times: 8, every: .5, length: .1 }]", true)]
    [InlineData("level: 3, room: .5, layers: [{ wave: triangle, hz: [200, 400], length: 3, tremolo: [2, .9] }]", true)]
    public void A_sound_is_brought_to_its_loudness_and_peaks_a_decibel_under_full_scale_between_samples_too(string recipe, bool whole)
    {
        var sound = Library($"It: {{ {recipe} }}", heardWhole: whole).Items["It"];

        var clip = sound.Render();

        // The measure follows the category: a sound heard whole is judged over its full length,
        // any other by its loudest stretch.
        var loudness = whole ? LoudnessMeter.Integrated(clip) : LoudnessMeter.Loudest(clip);
        Assert.Equal(Synthesiser.StandardLoudness + sound.Recipe.Level, loudness, Synthesiser.LoudnessTolerance);
        Assert.InRange(LoudnessMeter.Decibels(LoudnessMeter.TruePeak(clip)), -30, SoundCheck.HighestPeak);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sounds_made_one_after_another_take_little_more_memory_than_their_clips(bool whole)
    {
        var library = Library(
            "Short: { room: .5, layers: [{ wave: saw, hz: [220], length: 3 }] }, Long: { room: .5, layers: [{ wave: saw, hz: [110], length: 8 }] }",
            heardWhole: whole);
        using var buffers = new SynthesisBuffers();

        // Its samples take two bytes a frame. The buffers that it is worked out in are no part of the collector's heap, which
        // would keep their room long after: neither the first sound's, made in new ones, nor the next's, made in those it left.
        foreach (var sound in new[] { library.Items["Long"], library.Items["Short"] })
        {
            // Counts this thread's managed memory, which includes the clip itself. The limit of 4
            // bytes a frame is twice what its samples take.
            var before = GC.GetAllocatedBytesForCurrentThread();
            sound.Prepare(buffers);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 4.0 * sound.Clip!.Frames);
        }
    }

    [Fact]
    public void A_layer_with_no_release_renders_a_cut_and_the_check_names_its_place()
    {
        const string Items = "Cut: { layers: [{ wave: noise, length: .3 }, { wave: saw, release: 0 }] }";

        var clip = Library(Items).Items["Cut"].Render();

        Assert.InRange(clip.Peak, 0.01f, 1);
        // The index counts from 0, so this is the second layer. The first names no release and is
        // not reported: it is the explicit 0 that makes the cut.
        Assert.Equal(
            ["test.yaml:1: field 'UI.Cut.layers[1].release': with no release the layer stops dead, with a click"],
            SoundCheck.Clicks(Content.Parse<ContentNode>($"UI: {{ {Items} }}", "test.yaml"), grouped: true));
    }

    [Fact]
    public void The_check_finds_sounds_that_are_missing_silent_or_too_loud_for_their_level()
    {
        // A small source tree with one code file and one data file, for NamedIn to search for
        // names of sounds.
        var checkout = Directory.CreateTempSubdirectory();
        File.WriteAllLines(
            Path.Combine(checkout.CreateSubdirectory("src").FullName, "Screen.cs"),
            ["""Audio.Play("UI_Gone");""", """Audio.Play("UI_Rank" + rank);""", """Named("UI_Screen");""", """Audio.Play("UI_Fine");"""]);
        File.WriteAllText(Path.Combine(checkout.CreateSubdirectory("data").FullName, "moon.yaml"), "name: Ambience_Moon");
        // The list is filled here, while the files still exist, as they are deleted on the next
        // line.
        var named = SoundCheck.NamedIn(checkout.FullName).ToList();
        checkout.Delete(recursive: true);

        // Too loud to be brought to its level under the ceiling: the limiter holds it back.
        var library = Library("UI_Fine: { layers: [{}] }, Mute: { layers: [{ gain: 0 }] }, Loud: { level: 20, layers: [{}] }");

        var problems = SoundCheck.Problems(library, named).ToList();
        // UI_Rank is only the beginning of a name and UI_Screen is not passed to Audio.Play, so
        // neither is reported missing, though the library has neither.
        Assert.Equal(["sound 'UI_Gone' is missing", "sound 'Ambience_Moon' is missing", "sound 'Mute' is silent"], problems[..3]);
        // The loudness measured is left open, as it depends on the limiter, but the one aimed at
        // is the standard plus the level of 20.
        Assert.Matches(
            $@"^sound 'Loud' is -?\d+\.\d LUFS at its loudest, where its level makes it {Synthesiser.StandardLoudness + 20:0.0}$",
            Assert.Single(problems[3..]));
    }

    /// <summary>
    /// One category, one instrument called sine and the items given, written as the inside of a
    /// YAML flow mapping. The parameter heardWhole decides how the category's loudness is measured.
    /// </summary>
    internal static SoundLibrary Library(string items, bool heardWhole = false) => new(
        new AudioMix(Voices: 1, new() { ["UI"] = new(Volume: 1, HeardWhole: heardWhole) }, []),
        new() { ["sine"] = new() { Layers = [new() { Held = true }] } },
        [Content.Parse<ContentNode>($"UI: {{ {items} }}", "test.yaml")]);
}
