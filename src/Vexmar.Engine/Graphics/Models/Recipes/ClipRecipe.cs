namespace Vexmar.Engine;

/// <param name="Length">Seconds.</param>
/// <param name="Loops">Whether it starts over at its end.</param>
/// <param name="Events">The calls it makes, each at a progress from 0 to 1.</param>
/// <param name="Tracks">For each bone, the curves of a <see cref="BoneTrack"/>.</param>
public sealed record ClipRecipe(
    float Length, bool Loops = false, ClipEvent[]? Events = null, Dictionary<string, ContentNode>? Tracks = null);
