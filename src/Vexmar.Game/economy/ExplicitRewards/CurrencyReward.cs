/*
 * Gives an amount of one currency, zero unless it is set.
 */
namespace Vexmar.Game;

public sealed class CurrencyReward : RewardBase
{
    public Currency currency;
    public int amount;

    public override int GetRewardQuantity() => amount;
}
