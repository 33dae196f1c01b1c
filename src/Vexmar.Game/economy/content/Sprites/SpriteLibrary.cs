/*
 * Maps names to sprites for content to look up. The constructor only keeps the rows; Initialise
 * fills the dictionary from them and publishes the library as Instance, and until then lookups
 * find nothing. One library at a time may hold that place, until the next App.Starting clears it.
 * Shipped is built on first use and then reused.
 */
using Vantor;

namespace Vexmar.Game;

/// <summary>The pictures that content may ask for by name.</summary>
public sealed class SpriteLibrary(IEnumerable<SpriteLibrary.SpriteMapping> serialMapping)
{
    readonly Dictionary<string, Sprite> spriteLookup = [];

    /// <summary>
    /// Without this, a second start in the same process would find the old Instance and refuse a
    /// different library.
    /// </summary>
    static SpriteLibrary() => App.Starting += () => Instance = null;

    public static SpriteLibrary? Instance { get; private set; }

    /// <summary>Every icon under its file's name ("coin-sack"), and every animal's portrait under its species ("Boar").</summary>
    public static SpriteLibrary Shipped => field ??= new(
    [
        .. Content.List("icons", "*.svg").Select(path => new SpriteMapping(path["icons/".Length..^".svg".Length], Sprite.FromSvg(path))),
        .. Enum.GetValues<Animals>().Select(species => new SpriteMapping($"{species}", AnimalModels.Of(species).Portrait)),
    ]);

    public bool Initialised { get; private set; }

    public void Initialise()
    {
        // The same library may be initialised again, which only fills in its rows once more.
        if (Instance is not null && Instance != this)
            throw new InvalidOperationException("Can't initialise an additional Sprite Library, there is already one setup");

        foreach (var row in serialMapping)
        {
            // Rows without a key or a sprite are skipped. When a key occurs twice, the later row
            // wins.
            if (row is { key.Length: > 0, value: { } sprite })
                spriteLookup[row.key] = sprite;
        }

        (Instance, Initialised) = (this, true);
    }

    public bool HasSprite(string? key) => GetSprite(key) is not null;

    /// <summary>
    /// A dictionary throws on a null key, so null is swapped for a key that Initialise never
    /// stores, and the result is null.
    /// </summary>
    public Sprite? GetSprite(string? key) => spriteLookup.GetValueOrDefault(key ?? "");

    public sealed class SpriteMapping(string key, Sprite? sprite) : GenericMapping<string, Sprite?>(key, sprite);
}
