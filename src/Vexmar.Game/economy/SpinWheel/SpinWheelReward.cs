using Vexmar.Game;

namespace Vantor;

/// <summary>One wedge of the wheel. Only the fields that go with its <see cref="RewardType"/> count.</summary>
public sealed class SpinWheelReward : SpinWheelItem
{
    public SpinWheelRewardType RewardType;
    public Currency CurrencyType;

    /// <summary>By the store's reward stage, which rises with the cards bought.</summary>
    public int[] CurrencyAmounts = [];

    public RarityType AnimalRarity;
    public int AnimalRank = 1;

    public enum SpinWheelRewardType
    {
        Currency,
        Animal,
    }

    public int CurrencyAmount =>
        CurrencyAmounts[Math.Min(MasterManager.StoreInfo.GetCurrentStoreCoinsRewardStage(), CurrencyAmounts.Length - 1)];
}
