/*
 * Runs one fighter of the menu's skirmish. The diorama initialises it, activates it and hands it a
 * target; each frame it then pursues that target or, without one, heads for its spawn point. An
 * attack sets off a clip, whose event calls Hit, and that damages the target. A raider beaten this
 * way resets itself and has the diorama update the targets.
 */
namespace Vexmar.Game;

/// <summary>
/// A fighter for a decorative skirmish, which needs none of a real body's machinery. Friends never fall; a beaten raider drops a
/// coin and starts again from its spawn point.
/// </summary>
public sealed class Animal_Menu : Component
{
    public required float health, damage, attackRange, walkingMovementSpeed, attackingMovementSpeed, slowdownDistance, retreatTime;
    public required NavAgent agent;
    public required Animator animator;
    public required SceneObject deathPivot;
    public MeshRenderer[] materialTargets = [];
    public Material playerMaterial = new(), enemyMaterial = new();
    public FXTypes deathFx;
    public Animal_Menu? target;

    SceneObject spawnPoint = null!;
    MenuDiorama diorama = null!;
    float retreatTimer, currentHealth;
    bool attacking, isPlayer;

    public float Radius => agent.Radius;

    public void Initialise(bool isPlayer, MenuDiorama diorama, SceneObject spawnPoint)
    {
        (this.isPlayer, this.diorama, this.spawnPoint, currentHealth) = (isPlayer, diorama, spawnPoint, health);
        foreach (var renderer in materialTargets)
            renderer.Material = isPlayer ? playerMaterial : enemyMaterial;
        // Friends are scattered around the spawn point at their own height; raiders stay where
        // they were placed.
        if (isPlayer)
            WarpTo((spawnPoint.Position + Rng.GroundScatter()) with { Y = Object.Position.Y });

        Resume();
        // OnUpdate does nothing while the agent is off, so the fighter waits for Activate.
        agent.Enabled = false;
    }

    public void Activate()
    {
        agent.Enabled = true;
        Resume();
    }

    public void Resume()
    {
        (agent.Speed, attacking) = (walkingMovementSpeed, false);
        animator.SetBool(AnimalAnimations.Walking, true);
        animator.SetBool(AnimalAnimations.Active, true);
    }

    // Called by its attack clip as the blow lands.
    public void Hit()
    {
        if (MenuDiorama.ShouldPlayDioramaAudio())
            Audio.Play("SFX_Melee");
        // Damage has already reset the beaten foe by the time it returns true, so only the
        // winner's side is left to settle.
        if (target.Alive()?.Damage(damage) == true)
            Retreat();
        // Cleared even when the target has gone, or it could not attack again.
        attacking = false;
    }

    /// <summary>True when that beat it.</summary>
    public bool Damage(float amount)
    {
        // A friend returns before any health is taken. A raider with 10 health hit for 4 goes to
        // 6, 2 and then -2, which beats it.
        if (isPlayer || (currentHealth -= amount) >= 0)
            return false;

        Reset();
        return true;
    }

    /// <summary>Lets go of a target that is farther than this from its own spawn point.</summary>
    public void CheckTarget(float distance)
    {
        if (target.Alive() is { } foe && Vector3.Distance(foe.Object.Position, spawnPoint.Position) > distance)
            Retreat();
    }

    public void Reset()
    {
        // Coin and effect come before the warp, to appear where it was beaten.
        diorama.ShowCoinFX(deathPivot.Position);
        FXMaster.EmitFX(deathFx, deathPivot.Position, overrideMaterial: enemyMaterial);
        WarpTo(spawnPoint.Position);
        currentHealth = health;
        Resume();
        diorama.UpdateTargets();
        if (MenuDiorama.ShouldPlayDioramaAudio() && !MenuDiorama.ChestIsFull)
            Audio.Play("UI_MMChestFillAnim");
    }

    protected override void OnCreate() => animator.Bind(AnimalAnimations.Attack, Hit);

    protected override void OnUpdate()
    {
        if (!agent.Enabled)
            return;

        // After a retreat it gets no new destination until the timer runs out, then makes for its
        // spawn point.
        if (target.Alive() is { } foe)
            Pursue(foe);
        else if ((retreatTimer -= GameTime.Delta) <= 0)
            agent.SetDestination(spawnPoint.Position);
    }

    void Pursue(Animal_Menu foe)
    {
        // The space between the two bodies' edges: centres 3 apart with radii of 0.5 leave 2.
        var gap = Vector3.Distance(Object.Position, foe.Object.Position) - Radius - foe.Radius;
        if (gap < slowdownDistance)
            agent.Speed = attackingMovementSpeed;
        agent.SetDestination(foe.Object.Position);
        // Waiting for the walk state keeps a new attack from starting while another clip still
        // plays.
        if (!attacking && gap < attackRange && animator.CurrentState(AnimalAnimations.BodyLayer) == AnimalAnimations.WalkState)
            Attack();
    }

    void Attack()
    {
        // Stays set until the blow lands or Resume clears it, so one attack sets one trigger.
        attacking = true;
        animator.SetTrigger(AnimalAnimations.Attack);
    }

    void Retreat() => (target, retreatTimer, agent.Speed) = (null, retreatTime, walkingMovementSpeed);

    /// <summary>
    /// Moves object and agent together, so that they agree on where it stands.
    /// </summary>
    void WarpTo(Vector3 position)
    {
        Object.Position = position;
        agent.Warp(position);
    }
}
