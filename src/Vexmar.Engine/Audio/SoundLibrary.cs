/*
 * Gathers the instruments and the items' recipes under one set of names, then builds a Sound for
 * each item. The shared library does this from the content files on first use. Each Sound keeps
 * its library and goes back to its recipes and mix when it is synthesised.
 */
namespace Vexmar.Engine;

/// <summary>Everything under data/sounds. Read-only, so safe from any thread.</summary>
public sealed class SoundLibrary
{
    static readonly Lazy<SoundLibrary> shared = new(() => new SoundLibrary(
        Content.Read<AudioMix>("sounds/mix.yaml"),
        Content.Read<Dictionary<string, SoundRecipe>>("sounds/instruments.yaml"),
        Content.List("sounds/items").Select(Content.Read<ContentNode>)));

    readonly Dictionary<string, Sound> items = [];

    /// <param name="files">Each maps categories to their items' recipes.</param>
    public SoundLibrary(AudioMix mix, Dictionary<string, SoundRecipe> instruments, IEnumerable<ContentNode> files)
    {
        Mix = mix;
        // A copy, so that adding the items leaves the caller's dictionary as it was.
        Recipes = new(instruments);
        var listed = files.SelectMany(file => file.Entries)
            .SelectMany(group => group.Value.Entries.Select(item => (Category: group.Key, Name: item.Key, Recipe: item.Value)))
            .ToList();

        foreach (var (category, name, recipe) in listed)
        {
            if (!mix.Categories.ContainsKey(category.Text))
                throw category.Problem("there is no such category");
            // Instruments are already in the table, so an item may not share a name with one
            // either.
            if (!Recipes.TryAdd(name.Text, recipe.As<SoundRecipe>()))
                throw name.Problem("the name is taken");
        }

        // A second pass, since a Sound that is no loop arranges its recipe as it is constructed,
        // and that may use an item listed further on.
        foreach (var (category, name, _) in listed)
        {
            try
            {
                items[name.Text] = new Sound(name.Text, category.Text, Recipes[name.Text], this);
            }
            catch (ArgumentException refusal)
            {
                throw name.Problem(refusal.Message);
            }
        }
    }

    public static SoundLibrary Shared => shared.Value;

    public AudioMix Mix { get; }

    public IReadOnlyDictionary<string, Sound> Items => items;

    /// <summary>What a recipe may use: the instruments and every item.</summary>
    internal Dictionary<string, SoundRecipe> Recipes { get; }
}
