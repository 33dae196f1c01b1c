namespace Vexmar.Game;

/// <summary>The first field of a product text such as "Currency:GRIND:250".</summary>
public enum DDNAProductType
{
    Currency,
    Animal,
    Chest,
    RealMoney,

    /// <summary>A rewarded view, given as payment.</summary>
    RV,
}
