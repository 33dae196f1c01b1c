namespace Vexmar.Game;

/// <summary>Where the animals' models are, and what they can wear.</summary>
public static class AnimalModels
{
    public const string CrownRecipe = "props/Crown", BossRecipe = "props/Boss";

    /// <summary>Every animal of the player's army wears a crown, so it has to be cheap.</summary>
    public const int CrownTriangles = 60;

    /// <summary>The clips that every animal has.</summary>
    public static IReadOnlyList<string> Clips { get; } = ["breathe", "idle", "walk", "attack", "celebrate", "stunned"];

    public static Model BabyHare => Model.Load("animals/ArcticHareBaby");

    public static Model Of(Animals species) => Model.Load($"animals/{species}");

    /// <summary>The same bones and clips, with a horned helm and burning eyes.</summary>
    public static Model BossOf(Animals species) => Of(species).Wearing(BossRecipe);

    public static RigAccessory Crown(RigRenderer wearer) => new(wearer, CrownRecipe, CrownTriangles);

    /// <summary>Prepares every animal's meshes and portrait, a couple of seconds' work for a background thread.</summary>
    public static void WarmUp()
    {
        foreach (var species in Enum.GetValues<Animals>())
            Of(species).WarmUp();
    }
}
