/*
 * Turns a reward object into a payment, an optional presentation and a set of parameters
 * describing it. GiveExplicitReward picks the route by the reward's type: currencies and chests go
 * through Offer, which can hold the payment back until a popup is confirmed, while animals go
 * through GiveAnimal, which recruits first and presents afterwards. Both report through an
 * AsyncResult. The popup methods meet in ShowAmount, which queues one generic popup.
 */
namespace Vexmar.Game;

// Rewards that say exactly what they are, and the popup that presents an amount of something.
public sealed partial class RewardsManager
{
    /// <summary>By <see cref="LevelRewards"/>.</summary>
    static readonly Sprite[] rewardSprites =
        [Icons.Coins, Icons.Gems, Icons.Of(ChestTypes.BasicChest), Icons.Of(ChestTypes.EpicChest), Icons.Acorn];

    /// <summary>
    /// Completes with whether the reward was granted. With a reward moment, that is when the player has seen it: a currency or a chest
    /// is paid only then, and not at all if its popup is swept away.
    /// </summary>
    public AsyncResult<bool> GiveExplicitReward(
        RewardBase reward, out Dictionary<string, object> parameters, CurrencyPlacement placement, bool showRewardMoment)
    {
        // Both names refer to one dictionary, so what the cases below and GiveAnimal add reaches
        // the caller. They add it before this method returns, even if the result completes later.
        var details = parameters = new() { ["rewardType"] = $"{RewardBase.GetRewardType(reward)}" };
        switch (reward)
        {
            case CurrencyReward { currency: var currency, amount: var amount }:
                (details["currencyType"], details["amount"]) = ($"{currency}", amount);
                // The payment is passed as an action, because Offer decides when, and whether, it
                // runs.
                return Offer(
                    reward,
                    () => Inventory.AddToCurrencies(amount, currency, placement),
                    currency switch { Currency.Gems => "UI_Gem", Currency.Coins => "UI_TripleReward", _ => null },
                    showRewardMoment);
            case ChestReward { chestType: var type, count: var count }:
                (details["chestType"], details["amount"]) = ($"{type}", count);
                return Offer(
                    reward,
                    () => Inventory.AddToChests(count, type),
                    type switch { ChestTypes.EpicChest => "UI_OpenChestEpic", ChestTypes.BasicChest => "UI_OpenChestBasic", _ => null },
                    showRewardMoment);
            case UnitReward unit:
                return GiveAnimal(unit.id, unit.rank, details, showRewardMoment);
            case RandomUnitReward random:
                // The animal is drawn once, here, so the parameters name the one that is actually
                // given.
                return GiveAnimal(
                    Catalogue.GetUnlockedAnimalOfRarity(random.rarity, random.includeStoreOnly), random.rank, details, showRewardMoment);
            default:
                throw new TypeLoadException($"Unknown reward object '{reward}'");
        }
    }

    AsyncResult<bool> Offer(RewardBase reward, Action pay, string? sound, bool showRewardMoment)
    {
        // Without a reward moment, Accept runs at once and the caller receives a result that is
        // already complete. With one, the result stays open until the popup is confirmed or goes
        // unanswered.
        var result = new AsyncResult<bool>();
        Audio.Play("UI_In2");
        Audio.Play(sound);
        if (showRewardMoment)
            ShowGenericRewardPopup(reward, multiplier: 1, Accept, onCancelled: () => result.Complete(false));
        else
            Accept();

        return result;

        void Accept()
        {
            // Paying comes first, so whoever waits on the result finds the reward already in the
            // inventory.
            pay();
            result.Complete(true);
        }
    }

    AsyncResult<bool> GiveAnimal(int id, int rank, Dictionary<string, object> details, bool showRewardMoment)
    {
        var result = new AsyncResult<bool>();
        // An unknown id completes with false; nothing is recruited, and the parameters hold just
        // the reward type.
        if (Catalogue.FindAnimal(id) is not { } unit)
        {
            Logger.DebugLogError(this, $"Animal with unit id '{id}' does not exist.");
            result.Complete(false);
            return result;
        }

        Audio.Play("UI_In2");
        (details["animal"], details["rank"]) = ($"{unit.animalEnum}".ToLowerInvariant(), rank);
        if (showRewardMoment)
        {
            // GiveCard adds the animal to the army before showing it, so the result waits for the
            // screen to close but the reward does not depend on it.
            GiveCard(id, rank, onClosed: () => result.Complete(true));
            return result;
        }

        Recruit(id, rank);
        result.Complete(true);
        return result;
    }

    /// <summary>Exactly one of the two callbacks is called.</summary>
    public void ShowGenericRewardPopup(RewardBase reward, int multiplier, Action? onComplete, Action? onCancelled = null) =>
        ShowAmount(LocIDs.StageSelect_RewardsClaimed, reward.Icon, multiplier * reward.GetRewardQuantity(), onComplete, onCancelled);

    /// <summary>Only shows it: the caller pays.</summary>
    public void ShowRewardsPopup(LevelRewards reward, int amount) =>
        ShowAmount(LocIDs.You_Found, rewardSprites[Math.Clamp((int)reward, 0, rewardSprites.Length - 1)], amount);

    /// <summary>
    /// Without onConfirmed the popup gets no button callbacks, and confirming it triggers nothing
    /// here.
    /// </summary>
    static void ShowAmount(LocIDs title, Sprite? image, int amount, Action? onConfirmed = null, Action? onCancelled = null)
    {
        // The popup may wait in a queue, so its amount is set when it opens; setting it now could
        // alter or miss the instance on screen.
        var request = new PopupInfo(PopupIDs.GenericReward, title, LocIDs.None, onConfirmed is null ? null : [onConfirmed])
        {
            popupImage = image,
            onOpening = () => PopupManager.GetPopup<UI_PopupGenericReward>(PopupIDs.GenericReward)?.SetQuantity(amount),
            onUnanswered = onCancelled,
        };
        // Duplicates are allowed because two rewards in a row use the same popup id, and each must
        // be shown.
        PopupManager.ShowOrEnqueuePopup(request, allowDuplicate: true);
    }
}
