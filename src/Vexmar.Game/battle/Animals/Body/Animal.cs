namespace Vexmar.Game;

/// <summary>
/// One fighting body. Once a battle has begun nobody steers it: it finds an enemy, walks up to it and attacks. A species derives
/// from this class and changes it through its virtual operations; docs/adding-an-animal.md shows how.
/// </summary>
public partial class Animal : Component
{
    public const string Tag = "Animal";

    /// <summary>The bodies that are travelling under the ground or sliding behind the enemy. Nothing can knock them back.</summary>
    public static readonly List<Animal> diggingAnimals = [];

    /// <summary>One entry a rank. An attack speed is the seconds between attacks.</summary>
    public float[] baseHealths = [], baseDamages = [], baseAttackSpeeds = [], baseMoveSpeeds = [];

    /// <summary>The share taken off an enemy body's damage.</summary>
    public float enemyStatDampener;

    /// <summary>The gap between two bodies across which this one can hit.</summary>
    public float baseAttackRange;

    /// <summary>From farther than this it heads for the middle of the enemy army rather than for its target.</summary>
    public float baseTargetSelectionRange;

    public int baseCurrencyReward;
    public bool isSlithering;
    public bool destroyAtEOR;

    protected Animals animalEnum;
    protected int rankPerkUnlockedAt, blendIndex;
    protected float health, maxHealth, uneditedDamage, damage, attackSpeed, moveSpeed, attackRange, targetSelectionRange;
    protected bool active, isPlayer, isMenuAnimal;

    Vector3 extents;

    public AnimalBodyContainer BodyContainer => bodyContainer;

    public Vector3 Position => Object.Position;

    public Vector3 AnimalExtents => extents;

    public float AnimalRadius => agent.Radius;

    public int Rank => bodyContainer.Rank;

    public bool IsPlayer => isPlayer;

    public bool IsBoss => bodyContainer.IsBoss;

    public AnimalWeights WeightClass { get; set; }

    public AnimalTypes AnimalType { get; set; }

    public bool Dead { get; set; }

    public bool Targetable { get; set; }

    public bool DestroyAtEOR => destroyAtEOR;

    public int CurrentHP => (int)health;

    /// <summary>Some health is left, if less than a whole point.</summary>
    public bool IsStanding => health > 0 && !Dead;

    public int CurrentMaxHP => (int)maxHealth;

    /// <summary>The player's animals have their perk at every rank; an enemy has to reach its species' rank.</summary>
    public bool CanUsePerk => !Dead && !IsBoss && !isMenuAnimal && (isPlayer || Rank >= rankPerkUnlockedAt);

    protected static BattleManager Battle => MasterManager.BattleManager;

    public float GetMaxHealth(int rankIndex) => baseHealths[rankIndex];

    public float GetAttack(int rankIndex) => baseDamages[rankIndex];

    public float GetAttackSpeed(int rankIndex) => baseAttackSpeeds[rankIndex];

    public float GetMoveSpeed(int rankIndex) => baseMoveSpeeds[rankIndex];

    public float GetMaxHealth() => GetMaxHealth(Rank - 1);

    public float GetAttack() => GetAttack(Rank - 1);

    public float GetAttackSpeed() => GetAttackSpeed(Rank - 1);

    public float GetMoveSpeed() => GetMoveSpeed(Rank - 1);

    public float GetCurrentDPS() => GetModifiedAttackDamage() / attackSpeed;

    /// <summary>The coins that killing this body pays at a rank.</summary>
    public int GetKillReward(int rank) =>
        (int)(ABTestingManager.BattleCoinRewardMultiplier
            * (int)(Variables.GetFloat(Variables.coinRewardMultiplier, rank - 1) * baseCurrencyReward));

    public void InitialiseAnimal(int id)
    {
        var catalogue = MasterManager.AnimalsContainer;
        blendIndex = catalogue.GetAnimalBlendIndex(id);
        animalEnum = catalogue.GetEnum(id);
        rankPerkUnlockedAt = catalogue.GetPerkUnlockRank(id);
        WeightClass = catalogue.GetWeightClass(id);
        AnimalType = catalogue.GetAnimalType(id);
        extents = bodyRenderer.Extents;
    }

    /// <summary>Begins a new life at its container's rank, standing still until it is activated.</summary>
    public void ResetAnimal(bool isPlayer, bool isMenuAnimal)
    {
        (this.isPlayer, this.isMenuAnimal) = (isPlayer, isMenuAnimal);
        statModifier.ResetTimers();
        statModifier.ResetPFX();
        poisonTimer = 0;
        ResetStats();

        Object.Layer = Global.DefaultLayer;
        Object.LocalRotation = designContainer.LocalRotation = Quaternion.Identity;
        designContainer.LocalPosition = Vector3.Zero;
        lookUpdateInterval = Rng.Range(lookUpdateMin, lookUpdateMax);
        (Targetable, Dead, active) = (true, false, false);
        collisionCollider.Enabled = agent.Enabled = false;
        (agent.UpdatesPosition, agent.UpdatesRotation, agent.IsStopped) = (true, false, false);

        crown.Active = isPlayer;
        shadow.IsPlayers = isPlayer;
        UpdateMaterial();
        ReleaseEffects();
    }

    /// <summary>Follows a change of the defeat nerf.</summary>
    public void UpdateDamage() => damage = uneditedDamage * Battle.CurrentNerfMultiplier;

    /// <summary>Enters the battle. A species starts its timed perks here; the menu's animals skip this form.</summary>
    public virtual void Activate() => Activate(isMenuAnimal: false);

    public virtual void Activate(bool isMenuAnimal)
    {
        (targetAnimal, targetAnimalTransform) = (null, null);
        active = true;
        SetCurrentState(AnimalStates.Moving);
        collisionCollider.Enabled = agent.Enabled = true;
        this.isMenuAnimal = isMenuAnimal;
        Object.Layer = isPlayer ? Global.PlayerLayer : Global.EnemyLayer;
        bodyContainer.DisableGridCollider();
        animalAnimator.SetBool(AnimalAnimations.Active, true);
    }

    public virtual void Deactivate()
    {
        AbandonSpecial();
        if (!active)
            return;

        // A winner caught in mid-throw would otherwise celebrate in the air.
        if (IsGettingKnockedBack)
            SetCurrentState(AnimalStates.Idle);
        agent.Enabled = false;
        useSpecialRoutine?.Stop();
        active = false;
    }

    public void ChangePosition(Vector3 position)
    {
        Object.Position = position;
        agent.Warp(position);
    }

    public void SetScale(Vector3 scale) => designContainer.LocalScale = scale;

    public void StopSheening() => bodyContainer.StopSheening();

    public void TriggerCelebration() => animalAnimator.SetTrigger(AnimalAnimations.Celebrate);

    /// <summary>Runs the perk. A species calls the base whenever a use should count.</summary>
    protected virtual void UseSpecial() => MasterManager.MissionManager.AddToMissionProgress(Missions.TriggerPerks, 1);

    /// <summary>Does <paramref name="action"/> after game seconds, unless the body is switched off first.</summary>
    protected void After(float delay, Action action)
    {
        if (Object.IsActive)
            StartRoutine(WaitAndDo());

        IEnumerator WaitAndDo()
        {
            yield return Wait.Seconds(delay);
            action();
        }
    }

    protected override void OnEnable()
    {
        animalAnimator.SetFloat(AnimalAnimations.Blend, blendIndex);
        animalAnimator.SetFloat(AnimalAnimations.MovementType, isSlithering ? 1 : 0);
        animalAnimator.Play(AnimalAnimations.IdleState, AnimalAnimations.BodyLayer, Rng.Cosmetic.NextSingle());
    }

    protected override void OnDisable()
    {
        diggingAnimals.Remove(this);
        isHolding = false;
        if (MasterManager.Quitting)
            return;

        AbandonSpecial();
        ReleaseEffects();
        foreach (var effect in ownEffects)
            effect.Active = false;
    }

    void ResetStats()
    {
        var battleType = FightArea.Instance?.BattleType;
        var inArena = battleType == BattleType.PvP;
        maxHealth = GetMaxHealth();
        damage = uneditedDamage = GetAttack();
        if (!isPlayer && !inArena)
            ApplyEnemyDifficulty(inCampaign: battleType == BattleType.Campaign && !isMenuAnimal);
        health = maxHealth;

        // Bodies that never quite share a rhythm look like a herd; the arena does without, so that its fights are even.
        var variance = Variables.GetFloats(Variables.attackSpeedVariance);
        attackTimer = attackSpeed = GetAttackSpeed() + (inArena ? 0 : Rng.Range(variance[0], variance[1]));
        agent.Speed = moveSpeed = GetMoveSpeed();
        attackRange = baseAttackRange;
        targetSelectionRange = baseTargetSelectionRange;
    }

    void ApplyEnemyDifficulty(bool inCampaign)
    {
        var level = MasterManager.LevelManager.GetCurrentCampaignLevel();
        if (inCampaign)
            maxHealth *= level.healthMultiplier;
        uneditedDamage *= (1 - enemyStatDampener) * level.damageMultiplier;

        maxHealth *= IsBoss ? ABTestingManager.BossEnemyHealthMultiplier : ABTestingManager.RegularEnemyHealthMultiplier;
        uneditedDamage *= IsBoss ? ABTestingManager.BossEnemyDamageOutputMultiplier : ABTestingManager.RegularEnemyDamageOutputMultiplier;
        damage = uneditedDamage * (inCampaign && !IsBoss ? Battle.CurrentNerfMultiplier : 1);
    }
}
