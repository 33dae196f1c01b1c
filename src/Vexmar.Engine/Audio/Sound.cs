namespace Vexmar.Engine;

/// <summary>An audio item: a recipe with a name and a category.</summary>
public sealed class Sound
{
    readonly SoundLibrary library;
    volatile SoundClip? clip;

    internal Sound(string name, string category, SoundRecipe recipe, SoundLibrary library)
    {
        (Name, Category, Recipe, this.library) = (name, category, recipe, library);
        Seconds = recipe.Loop ? recipe.LoopSeconds : Arrange().Max(tone => tone.End) + Reverb.TailSeconds(recipe.Room);
    }

    public string Name { get; }

    public string Category { get; }

    public SoundRecipe Recipe { get; }

    /// <summary>Of one turn, for a loop.</summary>
    public float Seconds { get; }

    /// <summary>Null until a mixer has prepared it.</summary>
    internal SoundClip? Clip => clip;

    /// <summary>Synthesises the sound, to the same samples every time. Slow.</summary>
    public SoundClip Render() => Synthesiser.Render(Recipe, Arrange(), Seconds, library.Mix.Categories[Category].HeardWhole);

    internal void Prepare() => clip ??= Render();

    List<Tone> Arrange() => new Sequencer(library.Recipes, Name).Arrange(Recipe);
}
