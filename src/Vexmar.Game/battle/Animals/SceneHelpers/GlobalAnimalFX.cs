namespace Vexmar.Game;

/// <summary>Marks an object that holds effects shared by all animals. It has no behaviour.</summary>
public sealed class GlobalAnimalFX : Component;
