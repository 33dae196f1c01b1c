using System.IO.Compression;
using System.Text;

namespace Vexmar.Game;

/// <summary>The one codec of every large text on the backend: UTF-8 with its byte-order mark, gzip, then one character a byte.</summary>
public static class DataCruncher
{
    /// <summary>Other players wrote some of these texts, so one may not unpack into all of memory.</summary>
    const int MostBytes = 16 << 20;

    public static string Compress(string? text)
    {
        var buffer = new MemoryStream();
        using (var writer = new StreamWriter(new GZipStream(buffer, CompressionLevel.Optimal), Encoding.UTF8))
            writer.Write(text);
        return PlayFabSerializer.BytesToString(buffer.ToArray());
    }

    /// <summary>Null, with an error logged, for anything that is not a whole encoded text.</summary>
    public static string? Decompress(string? text)
    {
        try
        {
            var packed = PlayFabSerializer.StringToBytes(text ?? "");
            return new StreamReader(Unpack(packed), Encoding.UTF8).ReadToEnd();
        }
        catch (InvalidDataException failure)
        {
            Logger.DebugLogError(nameof(DataCruncher), $"Failed to decompress the supplied string. ERROR: {failure.Message}");
            return null;
        }
    }

    static MemoryStream Unpack(byte[] packed)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (gzip.Read(chunk) is > 0 and var count)
        {
            plain.Write(chunk[..count]);
            if (plain.Length > MostBytes)
                throw new InvalidDataException("The text is too large.");
        }

        // The stream stays silent about input that is cut short. A whole one ends in its unpacked length, then only padding.
        var length = BitConverter.GetBytes((int)plain.Length);
        if (plain.Length == 0 || !packed.AsSpan().TrimEnd((byte)0).EndsWith(length.AsSpan().TrimEnd((byte)0)))
            throw new InvalidDataException("The text is cut short.");

        plain.Position = 0;
        return plain;
    }
}
