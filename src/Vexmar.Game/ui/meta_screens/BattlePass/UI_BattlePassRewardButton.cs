/*
 * Keeps the state of one battle pass reward and carries out its claim. Init takes the state from
 * the battle pass manager, shows the reward and plays the animation for that state, so it must
 * come before any claim. ClaimReward moves an unlocked reward to Applied, plays the start
 * animation and raises OnApplyReward when that has led to the claimed one.
 */
using static Vexmar.Game.BattlePassManager;

namespace Vexmar.Game;

/// <summary>One reward of one tier: locked, waiting to be claimed, or ticked off.</summary>
public sealed partial class UI_BattlePassRewardButton : WidgetComponent
{
    /// <summary>The reward is asked for after this long even if the animation never ends.</summary>
    const float LongestClaimSeconds = 10;

    static readonly RewardAnimations activeAnimations = new("Locked", "Unlocked", "Claimed", "StartClaim");

    public string quantityFormat = "x{0}";

    int tier;
    RewardBase reward = null!;

    public delegate void ApplyBattlePassRewardDel(int tier, RewardBase reward);

    public event ApplyBattlePassRewardDel? OnApplyReward;

    public BattlePassRewardState currentState { get; private set; }

    public void Init(int tier, RewardBase reward, int count)
    {
        (this.tier, this.reward) = (tier, reward);
        currentState = MasterManager.BattlePassManager.GetRewardState(tier, reward);
        // Equal rewards share one button, so 3 rewards of 50 are shown as x150.
        ShowReward(count * reward.GetRewardQuantity());
        var state = currentState switch
        {
            BattlePassRewardState.Applied => activeAnimations.claimedAnimation,
            BattlePassRewardState.Unlocked => activeAnimations.unlockedAnimation,
            BattlePassRewardState.Locked => activeAnimations.lockedAnimation,
            _ => null,
        };
        // An unknown state is logged and plays nothing; the pose that ShowReward has just set
        // stays.
        if (state is null)
            Logger.DebugLogError(this, $"Unknown item reward state '{currentState}', unable to apply the required visual state.");
        else
            animator.Play(state);
    }

    public void ClaimReward()
    {
        if (currentState == BattlePassRewardState.Locked)
            padlock.Shake(10);
        if (currentState != BattlePassRewardState.Unlocked)
            return;

        // Changed before the wait begins, so a second press returns at the check above and one
        // claim raises the event once.
        currentState = BattlePassRewardState.Applied;
        animator.Play(activeAnimations.startClaimAnimation);
        var deadline = GameTime.Now + LongestClaimSeconds;
        // Whichever comes first ends the wait: the claimed animation or the deadline.
        this.ConditionCallback(
            () => animator.CurrentState() == activeAnimations.claimedAnimation || GameTime.Now >= deadline,
            () => OnApplyReward?.Invoke(tier, reward));
    }

    sealed record RewardAnimations(string lockedAnimation, string unlockedAnimation, string claimedAnimation, string startClaimAnimation);
}
