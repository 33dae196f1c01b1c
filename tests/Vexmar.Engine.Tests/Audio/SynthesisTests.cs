namespace Vexmar.Engine.Tests;

public class SynthesisTests
{
    [Theory]
    [InlineData("A4", "C", 440)]
    [InlineData("Bb3", "C", 233)]
    [InlineData("3", "Am", 523)]
    [InlineData("3", "D", 370)]
    public void Notes_and_chord_tones_are_in_tune(string note, string chord, int hz)
    {
        var clip = Library($"Note: {{ chords: {chord}, tracks: [{{ use: sine, steps: 1, notes: {note} - - - }}] }}").Items["Note"].Render();

        var cycles = Enumerable.Range(1000, SoundClip.SampleRate).Count(i => clip[i].X < 0 && clip[i + 1].X >= 0);
        Assert.InRange(cycles, hz - 1, hz + 1);
    }

    [Fact]
    public void A_note_that_rings_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        var clip = Library("Ring: { loop: true, seconds: 1, layers: [{ hz: [101], at: .75, length: .5 }] }").Items["Ring"].Render();

        var steepest = Enumerable.Range(0, clip.Frames).Max(i => MathF.Abs(clip[i].X - clip[i - 1].X));
        Assert.Equal(SoundClip.SampleRate, clip.Frames);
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
        var message = Assert.Throws<ContentException>(() => Library($"Bad: {{ {recipe} }}")).Message;

        Assert.StartsWith("test.yaml:1: field 'UI.Bad'", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void A_layer_with_no_release_renders_a_cut_and_the_check_names_its_place()
    {
        const string Items = "Cut: { layers: [{ wave: noise, length: .3 }, { wave: saw, release: 0 }] }";

        var clip = Library(Items).Items["Cut"].Render();

        Assert.InRange(clip.Peak, 0.01f, 1);
        Assert.Equal(
            ["test.yaml:1: field 'UI.Cut.layers[1].release': with no release the layer stops dead, with a click"],
            SoundCheck.Clicks(Content.Parse<ContentNode>($"UI: {{ {Items} }}", "test.yaml"), grouped: true));
    }

    [Fact]
    public void The_check_finds_sounds_that_are_missing_silent_or_clipping()
    {
        var checkout = Directory.CreateTempSubdirectory();
        File.WriteAllLines(
            Path.Combine(checkout.CreateSubdirectory("src").FullName, "Screen.cs"),
            ["""Audio.Play("UI_Gone");""", """Audio.Play("UI_Rank" + rank);""", """Named("UI_Screen");""", """Audio.Play("UI_Fine");"""]);
        File.WriteAllText(Path.Combine(checkout.CreateSubdirectory("data").FullName, "moon.yaml"), "name: Ambience_Moon");
        var named = SoundCheck.NamedIn(checkout.FullName).ToList();
        checkout.Delete(recursive: true);

        var library = Library("UI_Fine: { layers: [{}] }, Mute: { layers: [{ gain: 0 }] }, Loud: { level: 20, layers: [{}] }");

        Assert.Equal(
            ["sound 'UI_Gone' is missing", "sound 'Ambience_Moon' is missing", "sound 'Mute' is silent", "sound 'Loud' clips"],
            SoundCheck.Problems(library, named));
    }

    static SoundLibrary Library(string items) => new(
        new AudioMix(Voices: 1, new() { ["UI"] = new(Volume: 1) }, []),
        new() { ["sine"] = new() { Layers = [new() { Held = true }] } },
        [Content.Parse<ContentNode>($"UI: {{ {items} }}", "test.yaml")]);
}
