/*
 * Runs the boss's health bar, which takes the place of the coins, counts and army bars on a boss
 * level. EnableBossInfo opens it full, and UpdateBossHealth then records each new fraction in
 * currentBossHealthVal and sets off the hit or exit animation. The slider itself follows in
 * OnLateUpdate, once the entry animation is over.
 */
namespace Vexmar.Game;

public sealed partial class UI_HUD
{
    const string BossEntry = "ANM_BossHPIn", BossDamage = "Damage", BossExit = "Exit", MilestoneActive = "Active";

    /// <summary>Where the boss's bar is going, from 0 to 1.</summary>
    float currentBossHealthVal;

    public void EnableBossInfo((AnimalUnit Unit, int Rank)[] units)
    {
        currentLevel ??= MasterManager.LevelManager.GetCurrentCampaignLevel();
        coinsGO.Active = unitCountGO.Active = normalHealthBar.Active = false;
        bossInfoGO.Active = true;
        bossName.SetNewLocID(units.Length == 1 ? currentLevel.bossName : LocIDs.Banner_BossBattle);

        // A boss can have several bodies, and all of them count. Ranks start at 1 while
        // GetMaxHealth is given rank - 1. Bodies of 100 and 50 with a multiplier of 2 make 300.
        var total = units.Sum(boss => boss.Unit.boss!.Animals.Sum(body => body.GetMaxHealth(boss.Rank - 1)))
            * currentLevel.healthMultiplier;
        ShowBossHealth(total, total);
        // Set directly, since OnLateUpdate leaves the slider alone during the entry.
        bossHealthSlider.Value = currentBossHealthVal;
        bossHealthAnimator.Play(BossEntry);
    }

    public void UpdateBossHealth(float amount, float total)
    {
        ShowBossHealth(amount, total);
        bossHealthAnimator.SetTrigger(amount <= 0 ? BossExit : BossDamage);
    }

    /// <summary>
    /// An index without a marker does nothing.
    /// </summary>
    public void PlayMilestoneAnimation(int milestone) => milestoneAnimators.ElementAtOrDefault(milestone)?.SetBool(MilestoneActive, true);

    public void ResetMilestones() => Array.ForEach(milestoneAnimators, animator => animator.SetBool(MilestoneActive, false));

    protected override void OnLateUpdate()
    {
        // Damage taken during the entry is held back and appears as soon as that state ends.
        if (bossInfoGO.Active && bossHealthSlider.Value != currentBossHealthVal && bossHealthAnimator.CurrentState() != BossEntry)
            bossHealthSlider.Value = currentBossHealthVal;
    }

    void ShowBossHealth(float amount, float total)
    {
        currentBossHealthVal = amount / total;
        bossHealth.ShowNumbers(() => Numbers.OutOf((long)amount, (long)total));
    }
}
