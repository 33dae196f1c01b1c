using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The one codec of every large text on the backend. See <see cref="PackedText"/> for the format.</summary>
public static class DataCruncher
{
    public static string Compress(string? text) => PackedText.Pack(text);

    /// <summary>Null, with an error logged, for anything that is not a whole encoded text.</summary>
    public static string? Decompress(string? text)
    {
        try
        {
            return PackedText.Unpack(text ?? "");
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"Failed to decompress the supplied string. ERROR: {failure.Message}");
            return null;
        }
    }
}
