namespace Vexmar.Engine;

/// <param name="Voices">How many one-off sounds play at once.</param>
/// <param name="Snapshots">Each gives some categories a share of their volume; the others keep all of it.</param>
public sealed record AudioMix(
    int Voices,
    Dictionary<string, AudioCategory> Categories,
    Dictionary<string, Dictionary<string, float>> Snapshots);
