namespace Vexmar.Game;

/// <summary>The particle effects of data/effects, by name.</summary>
public static class EffectLibrary
{
    const string Folder = "effects";

    static readonly Lazy<Dictionary<string, EffectRecipe>> recipes = new(
        () => Content.List(Folder).SelectMany(Content.Read<Dictionary<string, EffectRecipe>>).ToDictionary());

    public static IReadOnlyDictionary<string, EffectRecipe> All => recipes.Value;

    public static EffectRecipe Get(string name) =>
        All.GetValueOrDefault(name) ?? throw new ContentException(Folder, $"no effect is named '{name}'");

    /// <summary>A loose object that plays the effect whenever it is switched on.</summary>
    public static SceneObject Create(string name)
    {
        var recipe = Get(name);
        return new SceneObject(name).Add(new Particles(recipe.Emitters) { Scale = recipe.Scale }).Object;
    }
}
