/*
 * Shows one prize on the wheel as an icon under either an amount or a row of stars. Create builds
 * both in one box of fixed height, so the icon sits equally high for either kind, and Initialise
 * shows the one that fits the reward. It can be called again for another reward.
 */
using Vexmar.Game;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vantor;

/// <summary>What one wedge of the wheel shows: an amount of money, or a card and its rank.</summary>
public sealed class SpinWheelWedge(Image icon, Label nameText, StarsContainer starsParent) : WidgetComponent
{
    public static SpinWheelWedge Create()
    {
        var (icon, amount, stars) = (Icon(null, 140), Heading().FontSize(48).OneLine(), RankStars(56));
        return Column(Box(amount, stars).Height(62), icon).Gap(0).Add(new SpinWheelWedge(icon, amount, stars));
    }

    public void Initialise(SpinWheelReward wedge)
    {
        var isAnimal = wedge.RewardType == SpinWheelReward.SpinWheelRewardType.Animal;
        icon.Sprite = wedge.Icon.Sprite;
        // The number is given as a function and not as finished text; for a card it yields
        // nothing, as the stars take its place.
        nameText.Shown(!isAnimal).ShowNumbers(() => isAnimal ? "" : Numbers.Whole(wedge.CurrencyAmount));
        starsParent.Shown(isAnimal).UpdateStars(wedge.AnimalRank);
    }
}
