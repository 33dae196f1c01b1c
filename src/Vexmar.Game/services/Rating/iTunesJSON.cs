namespace Vexmar.Game;

/// <summary>As much of the store's answer to a lookup as the game reads.</summary>
public static class iTunesJSON
{
    public sealed record Rootobject(int resultCount, Result?[]? results);

    public sealed record Result(int trackId);
}
