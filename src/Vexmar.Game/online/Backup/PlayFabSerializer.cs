namespace Vexmar.Game;

/// <summary>Bytes as text, one character each: a byte's top two bits move up to bits 8 and 9.</summary>
public static class PlayFabSerializer
{
    public const int LSB_MASK = 63;
    public const int MSB_MASK = 192;

    public static string BytesToString(byte[] bytes) => new([.. bytes.Select(each => (char)((each & MSB_MASK) << 2 | each & LSB_MASK))]);

    public static byte[] StringToBytes(string text) => [.. text.Select(unit => (byte)(unit >> 2 & MSB_MASK | unit & LSB_MASK))];
}
