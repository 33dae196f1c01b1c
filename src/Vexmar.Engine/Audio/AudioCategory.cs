namespace Vexmar.Engine;

/// <param name="Vary">Semitones by which each playing may stray, up or down.</param>
/// <param name="CrossFade">Above 0 the category plays one loop at a time, and takes this many seconds to change it.</param>
/// <param name="Ducked">The share of their volume that its loops keep under a fanfare.</param>
public sealed record AudioCategory(float Volume, float Vary = 0, float CrossFade = 0, float Ducked = 1);
