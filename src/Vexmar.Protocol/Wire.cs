using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vexmar.Protocol;

/// <summary>How messages travel: JSON, posted to "api/" and the request's name, with the session as a bearer token.</summary>
public static class Wire
{
    public const string DefaultTitleId = "vexmar";

    public const int LargestBody = 2 << 20;

    /// <summary>Strict: a message with a member missing or null is refused before any handler sees it.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
