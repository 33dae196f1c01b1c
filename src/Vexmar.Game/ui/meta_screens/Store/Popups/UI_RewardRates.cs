/*
 * Shows a card pack's chances, with one row for each rarity and a line for the rank-two chance.
 * Layout builds the rows with neutral texts, and SetInfo fills them in for a given pack, so it can
 * run only once the layout exists.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The odds of a card pack.</summary>
public sealed class UI_RewardRates() : PopupScript(PopupIDs.RewardRates)
{
    /// <summary>
    /// RateRow picks a label by the rarity's number while SetInfo goes by position, so the enum's
    /// values must count up from 0 without gaps and the pack's odds must be in the same order.
    /// </summary>
    readonly Label[] rateTmps = [.. Enum.GetValues<RarityType>().Select(_ => Heading())];
    UILocLabelBase ratesLoc = null!, rarityLoc = null!, rankTwo = null!;
    Image packImage = null!;

    public void SetInfo(CardPack cardPack)
    {
        var isSuper = cardPack.type == CardPackTypes.Super;
        // The icon array is indexed by the pack type's number, so the two must be kept in the same
        // order.
        packImage.Sprite = Global.globalIcons.cardPackIcons[(int)cardPack.type];
        ratesLoc.SetNewLocID(isSuper ? LocIDs.RewardRates_Super : LocIDs.RewardRates_Normal);
        rarityLoc.SetNewLocID(isSuper ? LocIDs.RewardRarity_Super : LocIDs.RewardRarity_Normal);
        rankTwo.SetSubstituteStrings($"{cardPack.chanceForRankTwo}");
        // The odds are already percentages: 12.5 is written with two decimals and not multiplied
        // by 100. Zip stops at the shorter list, so a rarity without odds would keep its old text.
        foreach (var (label, odds) in rateTmps.Zip(cardPack.rarityOdds))
            label.Text = $"{odds:0.00}%";
    }

    protected override IWidget Layout() =>
        DialogFrame(ratesLoc = Title(LocIDs.RewardRates_CardPack), Close,
            Row(packImage = Icon(Icons.CardPack, 220).Bobbing(6, 2.4f), rarityLoc = Body(LocIDs.RewardRarity_Normal).LeftAligned().Grow())
                .Gap(Space)
                .FillWidth(),
            Inset(Column(Enum.GetValues<RarityType>().Select(RateRow)).Gap(14).Fill()).FillWidth(),
            Row(RankStars(56, rank: 2), rankTwo = Body(LocIDs.LuckyFind_RarityChance, 0)).Gap(16),
            Choice(LocIDs.Confirm_Ok, Tone.Go).Width(440));

    Image RateRow(RarityType rarity) =>
        Slab(Tone.Of(rarity), Row(Heading(RarityName(rarity)).OneLine().LeftAligned().Grow(), rateTmps[(int)rarity]).Fill()).FillWidth();
}
