/*
 * Builds and poses the tile for a single battle pass reward. Create makes the component together
 * with its widgets, and Layout puts icon, quantity and stars on a coloured face whose press goes
 * to ClaimReward. The storyboard's clips draw through Pose, so padlock, tick, invitation and face
 * follow the clip that is playing. ShowReward fills in the content and reads reward, tier and
 * currentState, so those must be set before it is called.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.BattlePassManager;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_BattlePassRewardButton
{
    readonly Image rewardIconDisplay = Icon(null, 140);
    readonly Label quantityText = Heading();
    readonly StarsContainer stars = RankStars(56);
    readonly Widget padlock = Icon(Icons.Lock, 64).At(Anchor.TopRight, 12, 14).Floating();
    readonly Widget tick = Icon(Icons.Tick, 96).At(Anchor.TopRight, 18, 20).Floating();
    readonly Widget invitation = Box(
        Highlight().Pulsing(0.015f),
        Sticker(Caption(LocIDs.Claim), Tone.Go).Size(210, 70).At(Anchor.Bottom, 0, -22).Floating().Pulsing(0.07f)).Fill().Floating();

    Image face = null!;
    Widget prize = null!;
    Animator animator = null!;

    bool IsPremium => reward.rewardConditions.HasFlag(RewardConditions.PremiumBattlePass);

    public static UI_BattlePassRewardButton Create(ApplyBattlePassRewardDel onApplyReward)
    {
        var button = new UI_BattlePassRewardButton { OnApplyReward = onApplyReward };
        // Layout assigns face, prize and animator, so it has to run before anyone can call Init on
        // the button.
        return button.Layout().Add(button);
    }

    Widget Layout()
    {
        prize = Row(rewardIconDisplay, quantityText.OneLine().FillHeight(), stars).Gap(8).Fill().Margin(16, 8, 16, 24);
        face = Picture(Tone.Neutral.Slab, prize, invitation, padlock, tick);
        animator = new Storyboard()
            .Hold(activeAnimations.lockedAnimation, _ => Pose(isLocked: true))
            .Hold(activeAnimations.unlockedAnimation, t => Pose(swell: 0.1f * Ease.Hump(t)), period: 1.1f)
            .Play(activeAnimations.startClaimAnimation, 0.25f, t => Pose(swell: 0.4f * Ease.Hump(t)), activeAnimations.claimedAnimation)
            .Hold(activeAnimations.claimedAnimation, _ => Pose(isClaimed: true))
            .Build();
        return Pressable(face, ClaimReward).FillHeight().Grow().Having(animator).Widget;
    }

    void ShowReward(int quantity)
    {
        // Other kinds of reward get rank 0, which hides the stars below.
        var rank = reward switch { UnitReward unit => unit.rank, RandomUnitReward random => random.rank, _ => 0 };
        rewardIconDisplay.Sprite = reward.Icon;
        quantityText.Shown(quantity > 1).ShowNumbers(() => string.Format(quantityFormat, Numbers.Whole(quantity)));
        stars.Shown(rank > 0).UpdateStars(rank);
        this.Named($"{(IsPremium ? "Premium" : "")}Reward{tier + 1}");
        // Relies on the order of the enum: states below Unlocked pose as locked, states above it
        // as claimed, and Unlocked itself shows the invitation.
        Pose(currentState < BattlePassRewardState.Unlocked, currentState > BattlePassRewardState.Unlocked);
    }

    /// <summary>
    /// Each call sets the whole look, because an argument left out returns to its default.
    /// Pose(swell: 0.1f) therefore hides padlock and tick, shows the invitation and draws the icon
    /// at 1.1 times its size.
    /// </summary>
    void Pose(bool isLocked = false, bool isClaimed = false, float swell = 0)
    {
        (padlock.Active, tick.Active, invitation.Active) = (isLocked, isClaimed, !isLocked && !isClaimed);
        face.Sprite = (isClaimed ? Tone.Muted : IsPremium ? Tone.Special : Tone.Neutral).Slab;
        prize.Faded(isClaimed ? 0.5f : 1);
        rewardIconDisplay.Scaled(1 + swell);
    }
}
