using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>The JSON that copies of the game exchange: fields by name, enumerations by number, absent keys at their defaults.</summary>
public static class RecordJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new CellConverter(), new CurveConverter() },
    };

    /// <summary>
    /// Works out how to read and write these types ahead of need, which costs the first of each a frame. Safe from any thread.
    /// </summary>
    public static void Prepare(params Type[] types)
    {
        Options.MakeReadOnly(populateMissingResolver: true);
        foreach (var type in types)
            Options.GetTypeInfo(type);
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is no such record.</exception>
    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The record is empty.");

    sealed class CellConverter : JsonConverter<Int2>
    {
        public override Int2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var cell = JsonSerializer.Deserialize<Cell>(ref reader, options);
            return new(cell.x, cell.y);
        }

        public override void Write(Utf8JsonWriter writer, Int2 cell, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new Cell(cell.X, cell.Y, new Vector2(cell.X, cell.Y).Length()), options);

        readonly record struct Cell(int x, int y, float magnitude);
    }

    /// <summary>A curve is its keys: [[time, value], ...].</summary>
    sealed class CurveConverter : JsonConverter<Curve>
    {
        public override Curve Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var keys = JsonSerializer.Deserialize<float[][]>(ref reader, options)!;
            try
            {
                return new([.. keys.Select(key => key is [var time, var value] ? (time, value) : throw new JsonException())]);
            }
            catch (ArgumentException disordered)
            {
                throw new JsonException(disordered.Message);
            }
        }

        public override void Write(Utf8JsonWriter writer, Curve curve, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, curve.Keys.Select(key => new[] { key.Time, key.Value }), options);
    }
}
