/*
 * Takes a body from a hit to its death and payout. Damage hands the hit to DamageFinalHit, which
 * lowers health and calls Die once none is left; DieImmedietly goes to Die directly. Die sets
 * Dead, which turns away later hits, healing through Heal and a second death. A battle enemy then
 * pays through PayKillReward, while a menu body reports to the diorama.
 */
namespace Vexmar.Game;

public partial class Animal
{
    static readonly string[] enemyDeathSounds = ["SFX_EnemyDeath1", "SFX_EnemyDeath2", "SFX_EnemyDeath3"];

    /// <summary>A new player cannot lose, the menu's defenders never fall, and nothing hurts a body in the middle of its perk.</summary>
    bool IsInvulnerable =>
        currentState == AnimalStates.UsingSpecial
        || (isPlayer && (isMenuAnimal || (Battle.PlayerArmySize == 1 && IsInFirstTimeFlow)));

    static bool IsInFirstTimeFlow =>
        MasterManager.LevelManager.CurrentCampaignLevelIndex < Global.PostFTUELevelId
        || (FightArea.Instance?.BattleType == BattleType.PvP && !UI_PvpMain.FtueComplete);

    /// <summary>Where a species reacts to a hit, or dodges it.</summary>
    public virtual void Damage(float damage, Animal? aggressor, AnimalTypes damageType) => DamageFinalHit(damage, aggressor, damageType);

    /// <summary>Takes the damage; true when it killed.</summary>
    public virtual bool DamageFinalHit(float damage, Animal? aggressor, AnimalTypes damageType)
    {
        if (Dead || IsInvulnerable)
            return false;

        health -= damage;
        hitFlash.Strike(damage / maxHealth);
        // A body in the middle of an attack keeps its target; otherwise it turns on whoever hit
        // it, even when this hit kills.
        if (aggressor is not null && currentState != AnimalStates.Attacking)
            SetTargetAnimal(aggressor);
        if (IsBoss && !isMenuAnimal)
            bodyContainer.UpdateBossHealth();
        if (health > 0)
            return false;

        Die();
        return true;
    }

    /// <summary>
    /// The hit goes through Damage when the delay ends, so death and invulnerability are judged
    /// then and not at the call.
    /// </summary>
    public void DelayDamage(float damage, Animal? aggressor, AnimalTypes damageType, float delay) =>
        After(delay, () => Damage(damage, aggressor, damageType));

    public void DieImmedietly() => Die();

    public void HealBackToFull() => health = maxHealth;

    /// <summary>
    /// With maxHealth 200, a fraction of 0.25 adds 50, but from 180 it stops at 200.
    /// </summary>
    public void HealPercentageOfFullHealth(float fraction) => Heal(maxHealth * fraction);

    protected void Heal(float amount)
    {
        if (!Dead)
            health = Math.Clamp(health + amount, 0, maxHealth);
    }

    protected virtual void Die()
    {
        if (Dead)
            return;

        if (!isMenuAnimal)
            Battle.RemoveFromCurrentAnimals(this, isPlayer);
        (Dead, health) = (true, 0);
        if (isPlayer)
        {
            Audio.Play("SFX_FriendlyDeath");
        }
        else if (!isMenuAnimal)
        {
            // The weight class is the index, so it must stay within 0 to 2 for the three sounds.
            Audio.Play(enemyDeathSounds[(int)WeightClass]);
            PayKillReward();
        }
        else if (MenuDiorama.ShouldPlayDioramaAudio())
        {
            Audio.Play(enemyDeathSounds[(int)WeightClass]);
            if (!MenuDiorama.ChestIsFull)
                Audio.Play("UI_MMChestFillAnim");
        }

        bodyContainer.CheckToDisable();
        PlayDeathPFX();
        if (isMenuAnimal)
        {
            Diorama.ShowCoinFX(Position);
            Diorama.OnEnemyDie();
            Diorama.UpdateTargets();
            return;
        }

        Audio.Play("SFX_Death");
        Object.Active = false;
    }

    void PayKillReward()
    {
        var coins = GetKillReward(Rank);
        if (coins > 0)
            MasterManager.FlyoutManager.ShowCurrencyFlyout(Object, Currency.Coins, coins);

        // A boss has paid already, section by section.
        if (!IsBoss)
            MasterManager.InventoryManager.AddToRewardsThisRound(coins, Currency.Coins, showRewards: true);

        // Mission progress counts even when the reward is zero. A kill of the target species adds
        // to both missions.
        var missions = MasterManager.MissionManager;
        missions.AddToMissionProgress(Missions.KillAnimals, 1);
        if (missions.CurrentTarget == animalEnum)
            missions.AddToMissionProgress(Missions.KillSpecificAnimals, 1);
    }
}
