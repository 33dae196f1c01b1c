namespace Vexmar.Game;

/// <summary>The menu's Tree of Life; data/content/world/tree.yaml explains each entry.</summary>
public sealed record TreeRecipe(Vector3 At, TreeRecipe.Level[] Levels, Dictionary<string, Prop> Parts)
{
    /// <summary>The parts that every level has.</summary>
    public const string Mound = "mound", Presents = "presents";

    public static TreeRecipe Shipped => Content.Load<TreeRecipe>("content/world/tree.yaml");

    public sealed record Level(float Size, string[] Parts, StageRecipe.Pose Camera, StageRecipe.Pose CloseUp);
}
