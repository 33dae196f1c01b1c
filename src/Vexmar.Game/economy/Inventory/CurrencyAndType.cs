namespace Vexmar.Game;

/// <summary>A price or a payment.</summary>
public sealed record CurrencyAndType(int amount, Currency type)
{
    public CurrencyAndType()
        : this(0, Currency.Coins) { }
}
