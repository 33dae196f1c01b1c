namespace Vexmar.Protocol;

/// <summary>Bytes as a text, one code unit each: the low six bits stay where they are and the top two move to bits 8 and 9.</summary>
public static class PlayFabSerializer
{
    public const int LSB_MASK = 63;
    public const int MSB_MASK = 192;

    public static string BytesToString(byte[] bytes) => new([.. bytes.Select(value => (char)((value & MSB_MASK) << 2 | value & LSB_MASK))]);

    public static byte[] StringToBytes(string text) => [.. text.Select(unit => (byte)(unit >> 2 & MSB_MASK | unit & LSB_MASK))];
}
