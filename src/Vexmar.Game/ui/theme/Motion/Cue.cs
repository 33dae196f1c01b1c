namespace Vexmar.Game;

/// <summary>Something that happens when a state's progress reaches <paramref name="At"/>, from 0 to 1.</summary>
public readonly record struct Cue(float At, Action Action);
