namespace Vexmar.Game;

// A boss drops in from above, and pays out and shrinks with each section of health it loses.
public sealed partial class AnimalBodyContainer
{
    public float bossDropHeight, bossDropSpeed;
    public Curve bossDropCurve = Curve.Constant(1);

    int bossRewardsDropped, queuedSizeDrops;
    Vector3 startingSize = Vector3.One;

    public void UpdateBossHealth()
    {
        var sections = MasterManager.RewardsManager.BossRewardSections;
        var (left, total) = (animals.Sum(static body => (long)body.CurrentHP), (long)animals.Length * animals[0].CurrentMaxHP);
        var lost = (int)Math.Clamp((total - left) * (double)sections / total, 0, sections);
        while (bossRewardsDropped < lost)
            PaySection(sections);
        // A boss on its last sliver of health is still standing: its bar neither reads 0 nor leaves. The blow that fells it is
        // told before the body falls, so its health says so and not its death.
        var shown = left <= 0 && animals.Any(static body => body.IsStanding) ? 1 : Math.Max(left, 0);
        MasterManager.UIManager.uiHud.UpdateBossHealth(shown, total);
    }

    void PaySection(float sections)
    {
        MasterManager.UIManager.uiHud.PlayMilestoneAnimation(bossRewardsDropped);
        var inventory = MasterManager.InventoryManager;
        var worth = Variables.GetFloat(Variables.coinRewardMultiplier, Rank - 1) * animals[0].baseCurrencyReward * animals.Length;
        var coins = (int)(worth / sections);
        if (++bossRewardsDropped != sections)
        {
            queuedSizeDrops++;
        }
        else
        {
            inventory.AddToRewardsThisRound(MasterManager.RewardsManager.GemRewardForBoss, Currency.Gems, showRewards: true);
            coins += (int)(worth % sections);
        }

        inventory.AddToRewardsThisRound((int)(coins * ABTestingManager.BattleCoinRewardMultiplier), Currency.Coins, showRewards: true);
    }

    void ResetBoss()
    {
        StopAllRoutines();
        bossRewardsDropped = queuedSizeDrops = 0;
        MasterManager.UIManager.uiHud.ResetMilestones();
        Object.LocalScale = startingSize;
        if (!Object.IsActive)
            return;

        foreach (var body in animals)
            body.StartRoutine(body.DropIn(bossDropHeight, bossDropSpeed, bossDropCurve));
    }

    IEnumerator Shrink()
    {
        var battle = MasterManager.BattleManager;
        var start = Object.LocalScale.X;
        var final = start * (1 - battle.BossSizeDecreasePercentage);
        queuedSizeDrops--;
        animals[0].PlayDeathPFX();
        animals[0].PlayCoinPFX();
        for (var time = GameTime.Delta; time < battle.BossSizeDecreaseTime; time += GameTime.Delta)
        {
            Resize(float.Lerp(final, start, Maths.Clamp01(battle.BossSizeDecreaseCurve.Evaluate(time / battle.BossSizeDecreaseTime))));
            yield return null;
        }

        Resize(final);
    }

    // The boss has walked away from where it was placed, and must not slide back as the space around it shrinks.
    void Resize(float scale)
    {
        foreach (var body in animals)
            body.Object.LocalPosition *= Object.LocalScale.X / scale;
        Object.LocalScale = new Vector3(scale);
    }
}
