/*
 * Lays out one tier of the battle pass as a row: free rewards, the numbered disc, then premium
 * rewards. Create builds the row inside the parent, and Init then fills it for a given tier,
 * taking buttons from a shared pool and sorting them onto the two tracks by their conditions. Init
 * also picks the disc's animation from the distance to the unlocked tier and works out
 * WantsAttention, which holds nothing useful before then.
 */
using Vantor;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>One rung of the ladder: its number on the bar, and its rewards on either side.</summary>
public sealed class UI_BattlePassRewardTier : WidgetComponent
{
    public const float TrackWidth = 390, SpineWidth = 170;

    static readonly DisplayAnimationNames displayAnimNames = new("Locked", "Unlocked", "Current", "Next");

    readonly Label tierDisplay = Heading();
    readonly Widget finalTierCrown = Icon(Icons.Crown, 84).At(Anchor.Top, 0, 62).Floating();
    /// <summary>
    /// Create takes the free track from index 0 and the premium one from index 1, so the order here
    /// decides the sides.
    /// </summary>
    readonly RewardConditionDisplayMapping[] rewardConditionParents = [new(0, Track()), new(RewardConditions.PremiumBattlePass, Track())];
    readonly Image disc;
    readonly Animator displayAnimator;

    UI_BattlePassRewardTier()
    {
        disc = Picture(Tone.Muted.Disc, tierDisplay.OneLine().Fill().Margin(12, 0, 12, 6), finalTierCrown).Size(112);
        displayAnimator = new Storyboard()
            .Hold(displayAnimNames.lockedAnim, _ => disc.Scaled(0.88f))
            .Hold(displayAnimNames.unlockedAnim, _ => disc.Scaled(1))
            .Hold(displayAnimNames.currentAnim, _ => disc.Scaled(1.2f))
            .Hold(displayAnimNames.nextAnim, t => disc.Scaled(0.95f + 0.1f * Ease.Hump(t)), period: 1.4f)
            .Build();
    }

    /// <summary>Where the long bar passes this tier.</summary>
    public Widget ProgressionAnchor => disc;

    /// <summary>It has something to claim, or is the next to be reached.</summary>
    public bool WantsAttention { get; private set; }

    public static UI_BattlePassRewardTier Create(Widget parent)
    {
        var tier = new UI_BattlePassRewardTier();
        var (free, premium) = (tier.rewardConditionParents[0].parent, tier.rewardConditionParents[1].parent);
        parent.With(Row(free, Box(tier.disc).Width(SpineWidth), premium).Gap(0).Height(236).Having(tier.displayAnimator).Add(tier));
        return tier;
    }

    public void Init(int tier, int unlockedTier, int totalTiers, IEnumerable<RewardBase> rewards,
        Vantor.ObjectPool<UI_BattlePassRewardButton> buttonPool)
    {
        tierDisplay.Text = $"{tier + 1}";
        // Tiers count from 0 and totalTiers from 1: with 30 tiers, the crown appears on tier 29,
        // which reads "30".
        finalTierCrown.Active = tier + 1 == totalTiers;
        disc.Sprite = (tier <= unlockedTier ? Tone.Buy : Tone.Muted).Disc;
        // With unlockedTier 4, tier 3 gives -1 and plays unlocked, 4 gives 0 and plays current, 5
        // gives 1 and plays next, and 6 or more plays locked.
        displayAnimator.Play((tier - unlockedTier) switch
        {
            < 0 => displayAnimNames.unlockedAnim,
            0 => displayAnimNames.currentAnim,
            1 => displayAnimNames.nextAnim,
            _ => displayAnimNames.lockedAnim,
        });

        WantsAttention = tier == unlockedTier + 1;
        // Equal rewards are grouped, so one button stands for them all and receives their count.
        foreach (var (reward, count) in rewards.CountBy(reward => reward))
        {
            // The conditions must match a track exactly. A reward with any other combination finds
            // no track and is passed over without taking a button.
            if (rewardConditionParents.FirstOrDefault(track => track.conditions == reward.rewardConditions) is not { parent: var parent })
                continue;
            // When the pool yields no button, the remaining rewards are left out and
            // WantsAttention keeps what was found so far.
            if (!buttonPool.GetNextItem(out var button))
                return;

            parent.With(button);
            button.Init(tier, reward, count);
            // Read after the button's Init, which is what sets currentState for this reward.
            WantsAttention |= button.currentState == BattlePassManager.BattlePassRewardState.Unlocked;
        }
    }

    static Widget Track() => Row().Gap(12).Size(TrackWidth, 204);

    sealed record DisplayAnimationNames(string lockedAnim, string unlockedAnim, string currentAnim, string nextAnim);

    sealed record RewardConditionDisplayMapping(RewardConditions conditions, Widget parent);
}
