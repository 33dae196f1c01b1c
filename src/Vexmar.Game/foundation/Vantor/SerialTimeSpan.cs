/*
 * Wraps a tick count, 10,000,000 to the second, and converts implicitly to and from TimeSpan.
 */
using System.Text.Json.Serialization;

namespace Vantor;

/// <summary>A duration as it travels in JSON: {"ticks": n}.</summary>
public record struct SerialTimeSpan([property: JsonPropertyName("ticks")] long Ticks)
{
    /// <summary>
    /// Left out of the JSON because Ticks already carries the whole value.
    /// </summary>
    [JsonIgnore]
    public TimeSpan AsTimeSpan
    {
        readonly get => new(Ticks);
        set => Ticks = value.Ticks;
    }

    public static implicit operator TimeSpan(SerialTimeSpan serial) => serial.AsTimeSpan;

    public static implicit operator SerialTimeSpan(TimeSpan timeSpan) => new(timeSpan.Ticks);
}
