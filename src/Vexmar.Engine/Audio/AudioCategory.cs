namespace Vexmar.Engine;

/// <param name="Vary">Semitones by which each playing may stray, up or down.</param>
/// <param name="CrossFade">Above 0 the category plays one loop at a time, and takes this many seconds to change it.</param>
/// <param name="Ducked">The share of their volume that its loops keep under a fanfare.</param>
/// <param name="HeardWhole">
/// Its items are brought to a loudness over their whole length, as a listener compares pieces of music, rather than over their
/// loudest moment, as one hears a cue.
/// </param>
public sealed record AudioCategory(float Volume, float Vary = 0, float CrossFade = 0, float Ducked = 1, bool HeardWhole = false);
