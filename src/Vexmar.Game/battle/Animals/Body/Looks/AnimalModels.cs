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

    /// <summary>
    /// How many threads each of the start-up's warm-ups, the scene's preparation and the cards' portraits, paints and meshes on.
    /// The title waits for the scene's preparation, and each thread holds a picture's working buffers while it paints.
    /// </summary>
    public static ParallelOptions WarmUpThreads { get; } = new() { MaxDegreeOfParallelism = 3 };

    /// <summary>
    /// Prepares every animal's meshes and portrait, several seconds' work for one thread: spread over a few, it is done before the
    /// player can open a screen that shows them.
    /// </summary>
    public static void WarmUp()
    {
        var pool = new BufferPool();
        Parallel.ForEach(Enum.GetValues<Animals>(), WarmUpThreads, species => Of(species).WarmUp(pool));
    }
}
