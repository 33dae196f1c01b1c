namespace Vexmar.Game;

/// <summary>A challenge's file in data/content/world.</summary>
/// <param name="Ambience">The sound of the place.</param>
/// <param name="Palette">Its colours, and the props that its obstacles are.</param>
/// <param name="Surroundings">What stands round the field.</param>
/// <param name="Surfaces">The grounds that its levels choose from.</param>
public sealed record ChallengeRecipe(string Ambience, SceneryPalette Palette, SceneryLayout Surroundings, SceneryLayout[] Surfaces)
{
    /// <summary>The obstacle sets that levels choose from, measured from halfway between the grids.</summary>
    public static SceneryLayout[] Obstacles => Content.Load<SceneryLayout[]>("content/world/obstacles.yaml");

    public static ChallengeRecipe Of(ChallengeLevel challenge) => Content.Load<ChallengeRecipe>($"content/world/{challenge}.yaml");
}
