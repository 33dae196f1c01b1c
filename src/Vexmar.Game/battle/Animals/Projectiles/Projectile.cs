/*
 * Carries one reusable shot from launch to impact. Create builds it inactive and wires its trigger
 * to Touch. For each launch, Initialise aims it and clears the extra effects, so the calls that
 * add a stun, an explosion or poison must come after it; the caller then activates the object.
 * OnLateUpdate moves it along its arc until Touch or the time limit deactivates it, which frees it
 * for the pool.
 */
namespace Vexmar.Game;

/// <summary>Flies on an arc towards a point, and hits the first enemy or the ground that it touches.</summary>
public sealed class Projectile(ProjectileType type, ProjectileTemplate template) : Component
{
    /// <summary>A shot at a body standing right on its shooter still needs a way to fly.</summary>
    const float ShortestFlight = 0.1f;

    /// <summary>
    /// Arcs are drawn for a shot from this height. One from higher up also sinks by the difference, to meet small bodies.
    /// </summary>
    const float UsualLaunchHeight = 0.5f;

    BallTrigger trigger = null!;
    Animal owner = null!;
    float damage, distance, speed, distanceTravelled, timeAlive;
    Vector3 startPos;
    bool isPerkProjectile;

    (StunLevels Level, float Chance)? stunOnImpact;
    (float Radius, FXTypes PFX)? explodesOnImpact;
    float? poisonOnImpact;
    (Func<SceneObject> Template, FXTypes PFX, float Duration, float Lifespan, float Range)? poisonPoolOnImpact;

    public ProjectileType Type => type;

    public static Projectile Create(ProjectileType type)
    {
        var (shot, template) = (new SceneObject(type.ToString()) { Active = false }, ProjectileTemplate.All[type]);
        var projectile = shot.Add(new Projectile(type, template));
        projectile.trigger = shot.Add(new BallTrigger { Radius = template.radius });
        // Subscribed once for the object's whole life; doing so at each launch would run Touch
        // several times for one hit.
        projectile.trigger.Entered += projectile.Touch;
        template.look.Dress(shot, template.radius);
        return projectile;
    }

    /// <summary>Launches it as a plain shot; the other <c>Initialise</c> methods add to that.</summary>
    public void Initialise(float speed, Vector3 targetPos, Animal owner, float damage, SceneObject startPivot, bool isPerkProjectile)
    {
        (this.owner, this.damage, this.isPerkProjectile) = (owner, damage, isPerkProjectile);
        (stunOnImpact, explodesOnImpact, poisonOnImpact, poisonPoolOnImpact) = (null, null, null, null);
        distanceTravelled = timeAlive = 0;
        // Takes in the ground and the other side's bodies, so a shot passes through its shooter's
        // friends.
        trigger.LayerMask = 1 << Global.GroundLayer | 1 << (owner.IsPlayer ? Global.EnemyLayer : Global.PlayerLayer);

        Object.Position = startPos = startPivot.Position;
        var way = targetPos - startPos;
        distance = MathF.Max(way.Length(), ShortestFlight);
        // Bounds the speed so that the flight time stays within the template's limits: over a
        // distance of 6, with limits of 0.5 and 3 seconds, it lies between 2 and 12. The shorter
        // limit must not exceed the longer, or Clamp throws.
        this.speed = Math.Clamp(speed, distance / template.maxLifeSpan, distance / template.minLifeSpan);
        Object.Rotation = Rotations.Look(template.maintainUpRotation ? way.Flat() : way);
    }

    /// <param name="stunLevel">How long the stun lasts.</param>
    /// <param name="chanceToStun">Counts only in an explosion; a direct hit always stuns.</param>
    public void InitialiseStun(StunLevels stunLevel, float chanceToStun) => stunOnImpact = (stunLevel, chanceToStun);

    public void InitialiseExploding(float explosionRadius, FXTypes explosionPFX) => explodesOnImpact = (explosionRadius, explosionPFX);

    public void InitialisePoison(float duration) => poisonOnImpact = duration;

    public void InitialisePoisonPool(Func<SceneObject> template, FXTypes pfxType, float duration, float poolLifespan, float range) =>
        poisonPoolOnImpact = (template, pfxType, duration, poolLifespan, range);

    protected override void OnLateUpdate()
    {
        if (MasterManager.Paused)
            return;

        timeAlive += GameTime.Delta;
        if (timeAlive >= template.maxLifeSpan)
        {
            // A shot that runs out of time goes back to the pool with no damage, sound or effect.
            Object.Active = false;
            return;
        }

        // The heading gives only the movement over the ground; the height is worked out afresh
        // below.
        var step = Object.Forward.Flat() * GameTime.Delta * speed;
        distanceTravelled += step.Length();
        var flown = distanceTravelled / distance;
        // Launched from a height of 2, the baseline is 1.25 halfway and 0.5 from the target on. A
        // launch below 0.5 keeps its own height throughout.
        var baseline = float.Lerp(startPos.Y, MathF.Min(startPos.Y, UsualLaunchHeight), Maths.Clamp01(flown));
        // The curve gets the unclamped share, so a shot that misses keeps following it beyond the
        // target.
        Object.Position = (Object.Position + step) with { Y = baseline + template.arcCurve.Evaluate(flown) };
    }

    void Touch(Collider collider)
    {
        var body = collider.Object.Find<Animal>();
        Object.Active = false;
        // An explosion takes the place of the direct hit: the touched body gets no special
        // treatment, and the plain impact sound and effect are skipped.
        if (explodesOnImpact is var (radius, explosionPFX))
        {
            FXMaster.EmitFX(explosionPFX, Object.Position);
            Audio.Play("Perk_GorillaExplode");
            DamageAnimalsInRange(radius);
            return;
        }

        // Without a body it was the ground that was touched, which leaves only the sound and the
        // effect.
        if (body is not null)
            DamageAnimal(body);
        Audio.Play(isPerkProjectile && template.perkImpactSound != "" ? template.perkImpactSound : template.impactSound);
        FXMaster.EmitFX(template.impactFX, Object.Position);
    }

    void DamageAnimal(Animal body)
    {
        if (stunOnImpact is { } stun)
            body.Stun(Animal.StunLength(stun.Level));
        if (poisonOnImpact is { } poisonDuration)
            body.Poison(poisonDuration);
        if (poisonPoolOnImpact is { } pool)
        {
            // The pool gets its own copy of the settings and the shooter's side, so it does not
            // depend on this shot, which may soon fly again.
            Cloud.Place<PoisonCloud>(pool.Template, Object.Position.Flat())
                .Initialise(pool.Duration, pool.Lifespan, pool.Range, pool.PFX, owner.IsPlayer, playAudio: true);
        }

        body.Damage(damage, null, AnimalTypes.Ranged);
    }

    void DamageAnimalsInRange(float explosionRadius)
    {
        foreach (var body in MasterManager.BattleManager.GetEnemies(owner.IsPlayer))
        {
            // Height is left out of the distance, and a body exactly at the radius is spared.
            if ((body.Position - Object.Position).Flat().Length() >= explosionRadius)
                continue;

            // Each body gets its own roll, so one blast may stun some and not others.
            if (stunOnImpact is { } stun && Rng.Value <= stun.Chance)
                body.Stun(Animal.StunLength(stun.Level));
            body.Damage(damage, null, AnimalTypes.Meelee);

            // A barrel spends itself on the first body in its blast.
            if (type == ProjectileType.Barrell)
                return;
        }
    }
}
