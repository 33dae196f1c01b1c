namespace Vexmar.Game;

/// <summary>How a chest came to be opened. Analytics receives the number.</summary>
public enum ChestOpenType
{
    Ready,
    PremiumCurrency,
    AdSkip,
}
