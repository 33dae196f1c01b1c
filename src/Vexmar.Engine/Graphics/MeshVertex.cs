namespace Vexmar.Engine;

/// <param name="Position">In the model's rest pose.</param>
/// <param name="Normal">Length 1.</param>
/// <param name="Colour">See <see cref="Engine.Colour.Packed"/>.</param>
/// <param name="Bone">The one bone it moves with.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Colour, float Bone = 0);
