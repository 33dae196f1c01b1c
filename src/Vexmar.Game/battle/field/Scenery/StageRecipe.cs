namespace Vexmar.Game;

/// <summary>What all environments share; data/content/world/stage.yaml explains each entry.</summary>
public sealed record StageRecipe(
    StageRecipe.Pose Camera,
    StageRecipe.Pose CameraWithTree,
    StageRecipe.Pose Chest,
    StageRecipe.Pose Post,
    StageRecipe.Pose Raiders,
    Vector3 WalkableCentre,
    Vector2 WalkableSize,
    SceneryLayout MenuDecorations,
    SceneryLayout FightDecorations)
{
    /// <param name="At">From the middle of the area.</param>
    /// <param name="Turn">Pitch, yaw and roll in degrees.</param>
    public sealed record Pose(Vector3 At, Vector3 Turn = default);
}
