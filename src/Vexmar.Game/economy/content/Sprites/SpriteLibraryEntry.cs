using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>Names a picture of the <see cref="SpriteLibrary"/>, in a form that the backend can send.</summary>
public sealed record SpriteLibraryEntry(string guid)
{
    /// <summary>JSON is read through this one: it could not tell <see cref="GUID"/> from the other's parameter.</summary>
    public SpriteLibraryEntry()
        : this("") { }

    [JsonIgnore]
    public Sprite? Sprite => SpriteLibrary.Instance?.GetSprite(guid);

    [JsonIgnore]
    public string GUID => guid;
}
