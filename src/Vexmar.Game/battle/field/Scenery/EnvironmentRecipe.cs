namespace Vexmar.Game;

/// <summary>A campaign environment's file in data/content/world.</summary>
/// <param name="Ambience">The sound that plays while it is shown.</param>
/// <param name="Island">The prop that is its icon.</param>
/// <param name="Palettes">Levels choose one by its index.</param>
/// <param name="Fight">The battlefield.</param>
/// <param name="Menu">The home screen's backdrop, with a glade left free.</param>
/// <param name="Glade">What stands in the glade when the Tree of Life does not.</param>
/// <param name="TreeGlade">What surrounds the Tree of Life.</param>
public sealed record EnvironmentRecipe(
    string Ambience,
    string Island,
    SceneryPalette[] Palettes,
    SceneryLayout Fight,
    SceneryLayout Menu,
    SceneryLayout Glade,
    SceneryLayout TreeGlade)
{
    public static EnvironmentRecipe Of(Areas area) => Content.Load<EnvironmentRecipe>($"content/world/{area}.yaml");
}
