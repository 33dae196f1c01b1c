namespace Vexmar.Game;

public sealed partial record GameServices
{
    /// <summary>The web page where this copy of the game can be rated and updated.</summary>
    public Uri? StoreAddress { get; init; }

    /// <summary>Puts a query to the store's lookup service, and answers with its JSON.</summary>
    public Func<string, Task<string>>? StoreLookup { get; init; }
}
