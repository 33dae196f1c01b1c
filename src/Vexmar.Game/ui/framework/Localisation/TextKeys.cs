namespace Vexmar.Game;

/// <summary>
/// What a new text key may be called. Arena names are drawn from every key with a name prefix, so a <c>Name_</c> key has to name
/// an animal, and the first names are a closed list. It reads no other code, so that keys can be added while the game does not build.
/// </summary>
public static class TextKeys
{
    public const string UnitNamePrefix = "Name_", FirstNamePrefix = "PVPNAME_";

    /// <summary>Why a new key may not be called so, or null when it may.</summary>
    /// <param name="animals">The names that the animals' texts are built round.</param>
    public static string? Refusal(string key, IEnumerable<string> animals) =>
        key.StartsWith(FirstNamePrefix, StringComparison.Ordinal)
            ? $"{key} would become a first name in the arena; begin it otherwise"
            : key.StartsWith(UnitNamePrefix, StringComparison.Ordinal) && !animals.Contains(key[UnitNamePrefix.Length..])
                ? $"{key} would become an animal's name in the arena, but no sheet in data/content/animals is called "
                  + $"{key[UnitNamePrefix.Length..]} or gives it as its texts; add the sheet first, or begin the key otherwise"
                : null;
}
