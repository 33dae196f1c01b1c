namespace Vexmar.Engine;

/// <summary>An audio item: a recipe with a name and a category.</summary>
public sealed class Sound
{
    readonly SoundLibrary library;
    volatile SoundClip? clip;

    internal Sound(string name, string category, SoundRecipe recipe, SoundLibrary library)
    {
        (Name, Category, Recipe, this.library) = (name, category, recipe, library);
        Seconds = recipe.Loop ? recipe.LoopSeconds : Arrange().Max(tone => tone.End);
        RingsFor = Seconds + Reverb.TailSeconds(recipe.Room);
    }

    public string Name { get; }

    public string Category { get; }

    public SoundRecipe Recipe { get; }

    /// <summary>Of one turn, for a loop. A sound played once lasts until its last note ends.</summary>
    public float Seconds { get; }

    /// <summary>Until its room could still be heard after its last note: its clip ends sooner, where it has died away.</summary>
    internal float RingsFor { get; }

    /// <summary>Null until a mixer has prepared it, and again once the mixer has let go of it.</summary>
    internal SoundClip? Clip => clip;

    /// <summary>Synthesises the sound, to the same samples every time. Slow.</summary>
    public SoundClip Render()
    {
        using var buffers = new SynthesisBuffers();
        return Render(buffers);
    }

    /// <summary>Reads its clip from <paramref name="store"/>, or else synthesises it and keeps it there.</summary>
    internal void Prepare(SynthesisBuffers buffers, SoundStore? store = null)
    {
        if (clip is not null)
            return;
        if (store?.Load(this) is { } kept)
        {
            clip = kept;
            return;
        }

        var frames = Synthesise(buffers, out var stereo);
        store?.Keep(this, frames, stereo);
        clip = new SoundClip(frames, 1, stereo, Recipe.Loop);

        // A loop's buffers are several times the size of its clip, and the next loop may be long in coming.
        if (Recipe.Loop)
            buffers.Release();
    }

    /// <summary>Synthesises it into <paramref name="store"/> unless it is there, and holds on to nothing.</summary>
    internal void Store(SynthesisBuffers buffers, SoundStore store)
    {
        if (!store.Has(this))
            store.Keep(this, Synthesise(buffers, out var stereo), stereo);
    }

    Span<Vector2> Synthesise(SynthesisBuffers buffers, out bool stereo) =>
        Synthesiser.Synthesise(Recipe, Arrange(), Seconds, library.Mix.Categories[Category].HeardWhole, buffers, out stereo);

    /// <summary>Frees the clip, once nothing plays it.</summary>
    internal void LetGo() => clip = null;

    SoundClip Render(SynthesisBuffers buffers) =>
        Synthesiser.Render(Recipe, Arrange(), Seconds, library.Mix.Categories[Category].HeardWhole, buffers);

    List<Tone> Arrange() => new Sequencer(library.Recipes, Name).Arrange(Recipe);
}
