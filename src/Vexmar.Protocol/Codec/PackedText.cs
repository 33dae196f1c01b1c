using System.IO.Compression;
using System.Text;

namespace Vexmar.Protocol;

/// <summary>The form of every large text on the backend: UTF-8 with a byte-order mark, gzipped, one byte to a code unit.</summary>
public static class PackedText
{
    /// <summary>Far above any real save, far below what a hostile stream could unfold to.</summary>
    public const int LargestUnpacked = 4 << 20;

    const int GzipTrailerSize = 8;

    public static string Pack(string? text)
    {
        using var packed = new MemoryStream();
        using (var writer = new StreamWriter(new GZipStream(packed, CompressionLevel.Optimal), Encoding.UTF8))
            writer.Write(text);
        return PlayFabSerializer.BytesToString(packed.ToArray());
    }

    /// <summary>Any number of zero units may follow the stream.</summary>
    /// <exception cref="InvalidDataException">The text is not packed, is damaged or cut short, or unfolds to too much.</exception>
    public static string Unpack(string packed, int largest = LargestUnpacked)
    {
        var bytes = PlayFabSerializer.StringToBytes(packed);
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var payload = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (gzip.Read(chunk) is > 0 and var count)
        {
            if (payload.Length + count > largest)
                throw new InvalidDataException("The packed text unfolds to more than is allowed.");
            payload.Write(chunk[..count]);
        }

        if (payload.Length == 0 || !EndsInTrailer(bytes, payload))
            throw new InvalidDataException("The packed text is damaged or cut short.");

        payload.Position = 0;
        return new StreamReader(payload, Encoding.UTF8).ReadToEnd();
    }

    // A stream that runs out before its last block reads as another text, with no complaint and its checksum never looked at.
    // Packing the payload again gives the checksum and the length that a whole stream ends in.
    static bool EndsInTrailer(ReadOnlySpan<byte> stream, MemoryStream payload)
    {
        using var again = new MemoryStream();
        using (var gzip = new GZipStream(again, CompressionLevel.NoCompression, leaveOpen: true))
            payload.WriteTo(gzip);

        var trailer = again.GetBuffer().AsSpan((int)again.Length - GzipTrailerSize, GzipTrailerSize);
        var start = stream.TrimEnd((byte)0).Length - trailer.TrimEnd((byte)0).Length;
        return start > 0 && stream[start..].StartsWith(trailer);
    }
}
