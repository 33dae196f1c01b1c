namespace Vexmar.Game;

// A glimpse of what the next tier holds.
public sealed partial class UI_BattlePassButton
{
    static readonly UpcomingRewardDescription[] upcomingRewardSprites =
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

    public void DisplayUpcomingRewards(BattlePass? battlePass, int rewardTier)
    {
        var rewards = battlePass?.tiers.ElementAtOrDefault(rewardTier)?.Readable ?? [];
        var (sprite, quantity) = (
            from reward in rewards
            where RewardConditionUtility.AreConditionsMet(reward.rewardConditions)
            from description in upcomingRewardSprites
            where description.Describes(reward)
            let copies = rewards.SkipWhile(other => other != reward).TakeWhile(other => other == reward).Count()
            select (description.sprite, description.showRewardQuantity ? copies * reward.GetRewardQuantity() : 0)).FirstOrDefault();

        upcomingRewardImage.Sprite = sprite ?? Icons.Trophy;
        upcomingRewardQuantityText.Shown(quantity > 0 && !Manager.HasUnclaimedRewards());
        upcomingRewardQuantityText.Text = string.Format(upcomingRewardQuantityFormat, Numbers.Whole(quantity));
    }

    sealed record UpcomingRewardDescription(ExplicitRewardTypes rewardType, Sprite sprite, bool showRewardQuantity = true)
    {
        public Currency currencyType;
        public ChestTypes chestType;
        public RarityType unitRarity;

        public bool Describes(RewardBase reward) =>
            RewardBase.GetRewardType(reward) == rewardType && reward switch
            {
                CurrencyReward money => money.currency == currencyType,
                ChestReward chest => chest.chestType == chestType,
                RandomUnitReward animal => animal.rarity == unitRarity,
                _ => false,
            };
    }
}
