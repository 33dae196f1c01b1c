using System.Collections.Immutable;

namespace Vexmar.Game;

public partial class Animal
{
    /// <summary>This close to its old goal, a body whose target is far away heads for the middle of the enemy army.</summary>
    const float GoalReached = 2;

    const float SameRotation = 0.999999f;

    /// <summary>Degrees off its heading within which it counts as facing its target.</summary>
    public float attackAngle;

    /// <summary>Degrees a second while it does not face its target, and while it does.</summary>
    public float lookSpeed, inAngleLookSpeed;

    public bool canAttackAnyFacing;

    /// <summary>The bounds of the seconds between two tests of its line of sight.</summary>
    public float lookUpdateMin = 0.15f, lookUpdateMax = 0.4f;

    protected Animal? targetAnimal;
    protected SceneObject? targetAnimalTransform;

    /// <summary>The walk goal.</summary>
    protected Vector3 targetPosition;

    /// <summary>Its reach from centre to centre, against its target.</summary>
    protected float targetAttackRange;

    protected bool canSeeTarget, facingTarget;

    float targetLookUpdateTimer, lookUpdateInterval;

    public Animal? TargetAnimal => targetAnimal.Alive();

    /// <summary>The other side as it stands now; deaths while walking through it do not disturb it.</summary>
    protected ImmutableArray<Animal> Enemies => Battle.GetEnemies(isPlayer);

    protected ImmutableArray<Animal> Friendlies => Battle.GetFriendlies(isPlayer);

    /// <summary>Infinite without a target.</summary>
    protected float DistanceToTarget => TargetAnimal is { } target ? DistanceTo(target) : float.PositiveInfinity;

    protected bool TargetInReach => DistanceToTarget <= targetAttackRange;

    /// <summary>While this holds, finding a new target out of reach does not set it walking: a perk under way goes on.</summary>
    protected virtual bool KeepsStateOnNewTarget => false;

    static MenuDiorama Diorama => MenuDiorama.activeInstance!;

    float ScaledRadius => agent.Radius * Object.LocalScale.Z;

    public float DistanceTo(Animal other) => Vector3.Distance(Position, other.Position);

    /// <summary>Turns on a body without a search. It keeps its old reach, unless that could never touch so large a body.</summary>
    public void SetTargetAnimal(Animal? body)
    {
        targetAnimal = body;
        if (body is not null && (targetAnimalTransform.Alive() is null || targetAttackRange * HoldingReach < TouchingDistance(body)))
            Track(body);
    }

    public void ForceCheckForNewTarget() => GetTarget();

    /// <summary>Searches for a new target if the present one is gone or hidden.</summary>
    public void CheckForTarget()
    {
        if (TargetAnimal is not { Targetable: true, Object.IsActive: true })
            GetTarget();
    }

    protected virtual void GetTarget()
    {
        targetAnimal = !isMenuAnimal ? FindTarget() : isPlayer ? Diorama.GetTargetForPlayer() : Diorama.GetTargetForEnemy();
        if (targetAnimal is null)
        {
            if (isMenuAnimal)
                return;

            Battle.EndBattle(surrender: false, BattleManager.InstantWinType.CALCULATE_WINNER);
            SetCurrentState(AnimalStates.Idle);
            return;
        }

        Track(targetAnimal);

        // A stun outlasts its victim's target: a buffalo stuns by dying, and mostly those who were fighting it.
        if (currentState is not (AnimalStates.Moving or AnimalStates.Stunned) && !KeepsStateOnNewTarget && !TargetInReach)
            SetCurrentState(AnimalStates.Moving);
    }

    /// <summary>The nearest enemy. Melee bodies leave fliers for last, and everyone leaves the hidden for last of all.</summary>
    protected virtual Animal? FindTarget() =>
        (AnimalType == AnimalTypes.Meelee ? NearestEnemy(static each => each.Targetable && each.AnimalType != AnimalTypes.Flying) : null)
        ?? NearestEnemy(static each => each.Targetable)
        ?? NearestEnemy(static _ => true);

    /// <summary>Of equally near enemies, the earlier in its army.</summary>
    protected Animal? NearestEnemy(Func<Animal, bool> qualifies)
    {
        var (here, least) = (Position, float.PositiveInfinity);
        Animal? nearest = null;
        foreach (var enemy in Enemies)
        {
            if (Vector3.DistanceSquared(here, enemy.Position) is var distance && distance < least && qualifies(enemy))
                (nearest, least) = (enemy, distance);
        }

        return nearest;
    }

    /// <summary>Faces its target when it can see it, and otherwise the way it walks.</summary>
    protected virtual void LookUpdate()
    {
        UpdateLineOfSight();
        agent.UpdatesRotation = !canSeeTarget;
        if (TargetAnimal is not { } target)
            return;

        var direction = (target.Position - Position).Flat();
        facingTarget = Maths.Angle(Object.Forward, direction) <= attackAngle;
        if (!canSeeTarget)
            return;

        var (currentRotation, targetRotation) = (Object.Rotation, Rotations.Look(direction));
        var turn = (facingTarget ? inAngleLookSpeed : lookSpeed) * GameTime.Delta;
        if (MathF.Abs(Quaternion.Dot(currentRotation, targetRotation)) <= SameRotation)
            Object.Rotation = Rotations.TurnTowards(currentRotation, targetRotation, turn);
    }

    float TouchingDistance(Animal body) => ScaledRadius + body.ScaledRadius;

    void Track(Animal body) => (targetAnimalTransform, targetAttackRange) = (body.Object, attackRange + TouchingDistance(body));

    void UpdateLineOfSight()
    {
        var target = TargetAnimal;
        if (target is null || AnimalType == AnimalTypes.Ranged || IsBoss || currentState != AnimalStates.Moving)
        {
            canSeeTarget = target is not null;
            return;
        }

        targetLookUpdateTimer += GameTime.Delta;
        if (targetLookUpdateTimer < lookUpdateInterval)
            return;

        // For the length of one ray the target is the only body on a layer of its own, so no other body blocks the view.
        targetLookUpdateTimer = 0;
        target.Object.Layer = Global.TargetLayer;
        var sight = new Ray(Position, (target.Position - Position).Direction());
        canSeeTarget = Physics.Cast(sight, 1 << Global.ObstaleLayer | 1 << Global.TargetLayer)?.Object == target.Object;
        target.Object.Layer = isPlayer ? Global.EnemyLayer : Global.PlayerLayer;
    }

    void UpdateWalkGoal()
    {
        if (isMenuAnimal && TargetAnimal is null)
            targetPosition = Diorama.GetDefencePointPosition();
        if (TargetAnimal is not { } target || targetAnimalTransform.Alive() is null)
            return;

        if (target.Targetable && DistanceTo(target) <= targetSelectionRange)
            targetPosition = target.Position;
        else if (agent.Enabled && agent.RemainingDistance < GoalReached)
            targetPosition = isMenuAnimal ? Diorama.GetDefencePointPosition() : Battle.GetMidPointOfEnemyArmy(isPlayer);
    }
}
