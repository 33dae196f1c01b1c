using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>One level in a strip of them: won, next or still ahead, with a sign above it for what it holds.</summary>
public sealed class UI_ProgressNode : UIElement
{
    const float Side = 84, SignSide = 70;

    static readonly Colour normalTextColour = Colour.White, lockedTextColour = Palette.Quiet;

    readonly Image completeContainer = Icon(Tone.Go.Disc, Side), lockedContainer = Icon(Tone.Muted.Disc, Side);
    readonly Image currentContainer = Icon(Tone.Buy.Disc, Side * 1.14f).Pulsing(0.1f), rewardContainer = Icon(Tone.Special.Disc, Side);
    readonly Image notifierIcon = Icon(null, SignSide), animalUnlockIcon = Icon(null, SignSide * 1.15f);
    readonly Label textObejct = Caption().OneLine();
    Widget notifier = null!;

    public static UI_ProgressNode Create()
    {
        var node = new UI_ProgressNode();
        var number = node.textObejct.Size(Side - 18, Side).Offset(0, 3);
        return Box(
            Box(node.completeContainer, node.lockedContainer, node.rewardContainer, node.currentContainer.Floating(), number)
                .Size(Side)
                .At(Anchor.Bottom),
            node.notifier = Box(node.notifierIcon, node.animalUnlockIcon.Floating()).Size(SignSide).At(Anchor.Top).Bobbing(3, 2))
            .Size(Side, Side + SignSide)
            .Named(nameof(UI_ProgressNode))
            .Add(node);
    }

    /// <summary>The first kind of chest that a level pays, or else its rarest currency, if it advertises them.</summary>
    public static Sprite? RewardSign(Level level) =>
        !level.advertiseRewards ? null
        : Array.FindIndex(level.chestRewards, count => count != 0) is >= 0 and var chest ? Global.globalIcons.chestIconsSimple[chest]
        : Array.FindLastIndex(level.CurrencyRewards, amount => amount != 0) is >= 0 and var kind ? Global.globalIcons.currencyIcons[kind]
        : null;

    /// <summary>Call it after <see cref="SetNotifier"/>: a level that has been won shows no sign.</summary>
    public void Initialise(int index, int currentLevel, bool isBoss, bool hasReward)
    {
        var isAhead = index > currentLevel;
        completeContainer.Shown(index < currentLevel);
        currentContainer.Shown(index == currentLevel);
        rewardContainer.Shown(isAhead && hasReward);
        lockedContainer.Shown(isAhead && !hasReward);
        notifier.Active = index >= currentLevel && notifierIcon.Sprite is not null;
        textObejct.Coloured(isAhead ? lockedTextColour : normalTextColour).Text = $"{index + 1}";
    }

    public void SetNotifier(Sprite? sprite, bool isAnimalUnlock)
    {
        notifier.Active = sprite is not null;
        notifierIcon.Shown(!isAnimalUnlock).Sprite = animalUnlockIcon.Shown(isAnimalUnlock).Sprite = sprite;
    }
}
