/*
 * Shows the tier that the tree has reached and the three bonuses that go with it. The labels start
 * with placeholder numbers, Layout places them in the dialog, and each opening rewrites the
 * numbers from the rewards manager.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>What the tree gives at the level it has reached.</summary>
public sealed class UI_PopupCurrentBonuses() : PopupScript(PopupIDs.CurrentBonuses)
{
    /// <summary>
    /// Kept as fields because UpdateLocs must reach the same labels that Layout puts in the dialog.
    /// </summary>
    readonly UILocLabelBase tier = Title(LocIDs.TOL_Tier, 1), chanceForEpic = Body(LocIDs.TOL_EpicBoost, 0);
    readonly UILocLabelBase idleCoins = Body(LocIDs.TOL_IdleBoost, 0), idleGems = Body(LocIDs.TOL_GemBoost, 0);

    public void UpdateLocs()
    {
        var rewards = MasterManager.RewardsManager;
        // The stored level counts from zero, so level 0 is shown as tier 1.
        tier.SetSubstituteStrings(rewards.CurrentTreeOfLifeLevel + 1);
        chanceForEpic.SetSubstituteStrings(rewards.addedChanceForEpicTOL);
        idleCoins.SetSubstituteStrings(rewards.addedIdleCoinsTOL);
        idleGems.SetSubstituteStrings(rewards.addedIdleGemsTOL);
    }

    protected override void OnOpening() => UpdateLocs();

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.TOL_Benefits), Close,
            Row(Box(Rays(380, Palette.Good), Icon(Icons.Tree, 220)), tier.Coloured(Palette.Gold)).Gap(Space),
            Column(Fact(Icons.Coins, idleCoins), Fact(Icons.Gems, idleGems), Fact(Icons.CardMystery, chanceForEpic)).Gap(10).FillWidth(),
            Choice(LocIDs.Confirm_Ok, Tone.Go).Width(400));
}
