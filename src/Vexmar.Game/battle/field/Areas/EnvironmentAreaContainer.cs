namespace Vexmar.Game;

/// <summary>One campaign environment: its sceneries, and one of each of its looks for every palette.</summary>
public sealed class EnvironmentAreaContainer(EnvironmentRecipe recipe)
{
    public required EnvironmentAreaController fightAreaEnvironment { get; init; }

    /// <summary>The menu scenery in use, chosen at start-up.</summary>
    public EnvironmentAreaController menuEnvironment { get; set; } = null!;

    public MenuDiorama diorama { get; set; } = null!;

    public required EnvironmentAreaController menuEnvironmentNoTol { get; init; }

    public required EnvironmentAreaController menuEnvironmentTol { get; init; }

    public string ambienceName => recipe.Ambience;

    public SceneryPalette[] areaColourPalettes => recipe.Palettes;

    public Sprite[] areaIcons { get; } = [.. recipe.Palettes.Select(palette => StageArt.Icon(recipe.Island, palette))];

    public int[] areasNamesIndexes { get; } = [.. Enumerable.Range(0, recipe.Palettes.Length)];

    public Sprite[] areaBackgrounds { get; } = [.. recipe.Palettes.Select(StageArt.Background)];

    public Colour[] areaColour { get; } = [.. recipe.Palettes.Select(palette => palette.Card)];

    public Colour[] skyColour { get; } = [.. recipe.Palettes.Select(palette => palette.Sky)];

    /// <summary>The Tree of Life follows the seasons of the land it stands in.</summary>
    public SceneryPalette[] TOLTreeTextures => recipe.Palettes;

    /// <summary>The decorations of each of its sceneries.</summary>
    public required SceneObject[] christmasAssets { get; init; }
}
