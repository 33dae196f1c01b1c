namespace Vexmar.Game;

/// <summary>One side of a transaction: what was received, or what was spent.</summary>
public sealed class Product
{
    public List<Entry> Items { get; } = [];

    public List<Entry> VirtualCurrencies { get; } = [];

    /// <summary>Its type is a currency code, and its amount is in hundredths.</summary>
    public Entry? RealCurrency { get; set; }

    public sealed record Entry(string Name, string Type, long Amount);
}
