namespace Vexmar.Game;

/// <summary>Nothing is authored for a chest: what it holds is drawn as it opens.</summary>
public sealed class ChestContents;
