namespace Vexmar.Engine;

/// <summary>An audio item: a recipe with a name and a category.</summary>
public sealed class Sound
{
    readonly SoundLibrary library;
    volatile SoundClip? clip;
    volatile StreamedClip.Stored? stored;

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

    /// <summary>
    /// Held whole: a sound played once, or a loop that the store could not keep. Null until a mixer has prepared it, and again once
    /// the mixer has let go of it.
    /// </summary>
    internal SoundClip? Clip => clip;

    /// <summary>A loop's stored file, which its playings are streamed from, once a mixer has prepared it, until it lets go of it.</summary>
    internal StreamedClip.Stored? Stored => stored;

    /// <summary>Whether it can be played: it has its clip, or its file to stream.</summary>
    internal bool IsReady => clip is not null || stored is not null;

    /// <summary>Synthesises the sound, to the same samples every time. Slow.</summary>
    public SoundClip Render()
    {
        using var buffers = new SynthesisBuffers();
        return Render(buffers);
    }

    /// <summary>
    /// Reads its clip from <paramref name="store"/>, or else synthesises it and keeps it there. A loop is not read: it is streamed
    /// from the store as it plays, and held whole only if the store could not keep it.
    /// </summary>
    internal void Prepare(SynthesisBuffers buffers, SoundStore? store = null)
    {
        if (IsReady)
            return;
        if (Recipe.Loop ? Find(store) : Load(store))
            return;

        var frames = Synthesise(buffers, out var stereo);
        store?.Keep(this, frames, stereo);
        if (!Recipe.Loop || !Find(store))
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
    internal void LetGo() => (clip, stored) = (null, null);

    bool Load(SoundStore? store) => (clip = store?.Load(this)) is not null;

    bool Find(SoundStore? store) => (stored = store?.Find(this)) is not null;

    SoundClip Render(SynthesisBuffers buffers) =>
        Synthesiser.Render(Recipe, Arrange(), Seconds, library.Mix.Categories[Category].HeardWhole, buffers);

    List<Tone> Arrange() => new Sequencer(library.Recipes, Name).Arrange(Recipe);
}
