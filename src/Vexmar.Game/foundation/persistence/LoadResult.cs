namespace Vexmar.Game;

/// <summary>What was found where the save should be.</summary>
[Flags]
public enum LoadResult : byte
{
    Unloaded = 0,
    Empty = 2,

    /// <summary>Written by a build from before the hash; accepted.</summary>
    Unknown = 4,
    Loaded = 8,

    /// <summary>Written by a newer build; accepted.</summary>
    FutureVersion = 16,
    Modified = 32,
    Error = 128,
}
