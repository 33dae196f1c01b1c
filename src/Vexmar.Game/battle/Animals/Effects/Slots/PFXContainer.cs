namespace Vexmar.Game;

/// <summary>One effect slot of a body.</summary>
/// <param name="pivot">Where on the body it appears.</param>
/// <param name="pfx">What appears.</param>
/// <param name="attachToTransform">It becomes a child of the pivot rather than following it.</param>
/// <param name="useScaling">It takes the body's effect scale.</param>
public sealed record PFXContainer(PfxPivots pivot, FXTypes pfx, bool attachToTransform = true, bool useScaling = false);
