using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vexmar.Protocol;

/// <summary>The form of every large text on the backend: UTF-8 with a byte-order mark, gzipped, one byte to a code unit.</summary>
public static class PackedText
{
    /// <summary>Far above any real save, far below what a hostile stream could unfold to.</summary>
    public const int LargestUnpacked = 4 << 20;

    const int GzipHeaderSize = 10, GzipChecksumSize = 4, GzipLengthSize = 4;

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

        if (!EndsInTrailer(bytes, (int)payload.Length))
            throw new InvalidDataException("The packed text is cut short.");

        payload.Position = 0;
        return new StreamReader(payload, Encoding.UTF8).ReadToEnd();
    }

    // A stream that is cut short reads as a shorter text with no complaint; only a whole one ends in the length of its payload.
    static bool EndsInTrailer(ReadOnlySpan<byte> stream, int payloadLength)
    {
        Span<byte> length = stackalloc byte[GzipLengthSize];
        BinaryPrimitives.WriteInt32LittleEndian(length, payloadLength);
        var significant = length.TrimEnd((byte)0);
        var start = stream.TrimEnd((byte)0).Length - significant.Length;
        return payloadLength > 0 && start > GzipHeaderSize + GzipChecksumSize && stream[start..].StartsWith(length);
    }
}
