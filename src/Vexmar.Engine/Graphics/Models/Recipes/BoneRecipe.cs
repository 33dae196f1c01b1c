namespace Vexmar.Engine;

/// <param name="Name">What shapes and clips call it.</param>
/// <param name="Parent">None for the root.</param>
/// <param name="Paired">There are two, "name.R" and "name.L"; the left one takes the mirrored shapes and moves as a mirror image.</param>
public sealed record BoneRecipe(string Name, string? Parent = null, bool Paired = false);
