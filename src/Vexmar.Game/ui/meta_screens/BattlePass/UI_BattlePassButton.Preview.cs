/*
 * Picks the picture and quantity that hint at a coming tier. DisplayUpcomingRewards takes the
 * tier's readable rewards in order, skips those whose conditions are not met, and pairs the others
 * with the rows of upcomingRewardSprites, where Previews has the final word. The first match is
 * shown, and a trophy when there is none.
 */
namespace Vexmar.Game;

// A glimpse of what the next tier holds.
public sealed partial class UI_BattlePassButton
{
    /// <summary>
    /// A row sets only the field that its kind of reward is compared by; the others keep their
    /// defaults, which Previews does not read for that kind. A new class of reward needs a row here
    /// and a case there.
    /// </summary>
    internal UpcomingRewardDescription[] upcomingRewardSprites =
    [
        new(ExplicitRewardTypes.Coins, Icons.Coins) { currencyType = Currency.Coins },
        new(ExplicitRewardTypes.Coins, Icons.Gems) { currencyType = Currency.Gems },
        new(ExplicitRewardTypes.Coins, Icons.Acorn) { currencyType = Currency.Diamonds },
        new(ExplicitRewardTypes.Chest, Icons.Of(ChestTypes.BasicChest)) { chestType = ChestTypes.BasicChest },
        new(ExplicitRewardTypes.Chest, Icons.Of(ChestTypes.EpicChest)) { chestType = ChestTypes.EpicChest },
        new(ExplicitRewardTypes.RandomAnimal, Icons.CardMysteryNormal, showRewardQuantity: false) { unitRarity = RarityType.Normal },
        new(ExplicitRewardTypes.RandomAnimal, Icons.CardMystery, showRewardQuantity: false) { unitRarity = RarityType.Epic },
        new(ExplicitRewardTypes.RandomAnimal, Icons.CardMysteryLegendary, showRewardQuantity: false) { unitRarity = RarityType.Legendary },
    ];

    public string upcomingRewardQuantityFormat = "x{0}";

    internal Sprite? Preview => upcomingRewardImage.Sprite;

    public void DisplayUpcomingRewards(BattlePass? battlePass, int rewardTier)
    {
        // A missing pass or a tier out of range gives an empty list: with 10 tiers, asking for
        // index 10 ends in the trophy without a quantity.
        var rewards = battlePass?.tiers.ElementAtOrDefault(rewardTier)?.Readable ?? [];
        // Equal rewards in a row are counted as one sum, from the first of them: two equal rewards
        // of 50 coins show 100. If another reward stands between them, only the first 50 count.
        // Rows that hide their quantity yield 0.
        var (sprite, quantity) = (
            from reward in rewards
            where RewardConditionUtility.AreConditionsMet(reward.rewardConditions)
            let type = RewardBase.GetRewardType(reward)
            from description in upcomingRewardSprites
            where description.rewardType == type && Previews(description, reward)
            let copies = rewards.SkipWhile(other => other != reward).TakeWhile(other => other == reward).Count()
            select (description.sprite, description.showRewardQuantity ? copies * reward.GetRewardQuantity() : 0)).FirstOrDefault();

        upcomingRewardImage.Sprite = sprite ?? Icons.Trophy;
        // The quantity is also hidden while earlier rewards wait to be claimed, though the picture
        // stays.
        upcomingRewardQuantityText.Shown(quantity > 0 && !Manager.HasUnclaimedRewards());
        upcomingRewardQuantityText.ShowNumbers(() => string.Format(upcomingRewardQuantityFormat, Numbers.Whole(quantity)));
    }

    bool Previews(UpcomingRewardDescription description, RewardBase reward)
    {
        switch (reward)
        {
            case CurrencyReward money:
                return money.currency == description.currencyType;
            case ChestReward chest:
                return chest.chestType == description.chestType;
            case RandomUnitReward animal:
                return animal.rarity == description.unitRarity;
            // Reached when the type matches a row but the class has no case above; false lets the
            // search go on to other rows and rewards.
            default:
                Logger.DebugLogWarning(
                    this,
                    "There is no setup currently to support previewing the upcoming reward for type "
                    + $"'{description.rewardType}' ({reward.GetType().Name})");
                return false;
        }
    }

    internal sealed record UpcomingRewardDescription(ExplicitRewardTypes rewardType, Sprite sprite, bool showRewardQuantity = true)
    {
        public Currency currencyType;
        public ChestTypes chestType;
        public RarityType unitRarity;
    }
}
