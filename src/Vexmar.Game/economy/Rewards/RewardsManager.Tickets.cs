/*
 * Looks up the next prize on the ticket track and pays out those at a given threshold, each kind
 * by its own route. No claim is recorded here, so the caller must ask for a threshold only once.
 */
namespace Vexmar.Game;

// The prizes that the day's mission tickets lead to.
public sealed partial class RewardsManager
{
    public required TicketRewardItem[] ticketRewardItems;

    /// <summary>
    /// Takes the first match in array order, so the items must stand in rising order of threshold.
    /// With thresholds 5 and 10, 5 tickets give the item at 10, and 10 tickets give null.
    /// </summary>
    public TicketRewardItem? GetNextTicketReward(int currentTickets) =>
        Array.Find(ticketRewardItems, item => item.ticketUnlockThreshold > currentTickets);

    /// <summary>Grants every item with exactly that threshold.</summary>
    public void ClaimTicketReward(int ticketThreshold)
    {
        foreach (var item in ticketRewardItems.Where(item => item.ticketUnlockThreshold == ticketThreshold))
        {
            switch (item.reward)
            {
                case RewardTypes.Card:
                    GiveCard(IsOnboarding ? GetNextOnboardingAnimal(isEpic: false) : GetAnimalFromCardDeck(), rank: 1);
                    break;
                case RewardTypes.Chest:
                    Inventory.AddToChests(1, item.chestType);
                    break;
                case RewardTypes.CardPack:
                    GivePack(
                        MasterManager.StoreInfo.GetCardPack(item.cardPackType)
                        ?? throw new InvalidOperationException($"The store has no {item.cardPackType} card pack."));
                    // Must follow GivePack, which adds the pack to the history that the panel
                    // needs.
                    TryEnableOpeningPackPanel();
                    break;
                case RewardTypes.Currency:
                    Inventory.AddToCurrencies(item.currencyAmount, item.currencyType, CurrencyPlacement.dailyMission);
                    break;
            }
        }
    }
}
