namespace Vexmar.Game;

/// <summary>One prize of the daily ticket track. Only the fields that go with its <see cref="reward"/> count.</summary>
public sealed class TicketRewardItem
{
    public int ticketUnlockThreshold;
    public RewardTypes reward;
    public CardPackTypes cardPackType;
    public Currency currencyType;
    public int currencyAmount;
    public ChestTypes chestType;
}
