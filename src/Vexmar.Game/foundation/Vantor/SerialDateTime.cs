using System.Text.Json.Serialization;

namespace Vantor;

/// <summary>A moment as it travels in JSON: {"ticks": n}. It holds no time zone; the game stores UTC.</summary>
public record struct SerialDateTime([property: JsonPropertyName("ticks")] long Ticks)
{
    [JsonIgnore]
    public DateTime AsDateTime
    {
        readonly get => new(Ticks);
        set => Ticks = value.Ticks;
    }

    public static implicit operator DateTime(SerialDateTime serial) => serial.AsDateTime;

    public static implicit operator SerialDateTime(DateTime dateTime) => new(dateTime.Ticks);
}
