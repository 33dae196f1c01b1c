/*
 * Carries each throw of food from request to healing. ThrowFoodItem takes an inactive piece from
 * FoodPool, records it as a Flight and restarts the cooldown. OnUpdate advances the cooldown and
 * moves the flights along two curves; Land then hides the piece and heals the friendly bodies near
 * the target. OnStart has to run before the first throw, as it fills the pool and creates the one
 * marker that the flights share.
 */
namespace Vexmar.Game;

/// <summary>Lobs food onto the battlefield, one piece per cooldown. Where it lands, the player's animals are healed.</summary>
public sealed class FeedingManager : Component
{
    static readonly Func<float, FoodTargetMarker> areaSelectPFXTemplate = radius => new(radius);

    /// <summary>Progress over the share of the flight's time, and height over progress.</summary>
    public required Curve throwAnimCurve, throwYPosCurve;

    /// <summary>Where <see cref="originThrowObject"/> starts out.</summary>
    public required Vector3 throwOrigin;

    /// <summary>Seconds.</summary>
    public float animationTime = 1, throwCooldown = 3;

    public float rotationFactor = 5, healRadius = 2;

    /// <summary>The share of full health that a meal restores.</summary>
    public float healPercentage = 1;

    /// <summary>In the order they were thrown.</summary>
    readonly List<Flight> flights = [];

    float currentCooldown;
    SceneObject areaSelectPFX = null!;

    /// <summary>Where food flies from.</summary>
    public SceneObject originThrowObject => field ??= Object.AddChild(new SceneObject("ThrowOrigin") { LocalPosition = throwOrigin });

    /// <summary>From 0, just after a throw, to 1.</summary>
    public float Cooldown => currentCooldown / throwCooldown;

    /// <summary>
    /// The last step can carry the counter past the limit, such as 2.99 + 0.02 = 3.01 against 3,
    /// hence the floor at 0.
    /// </summary>
    public float RemainingCooldownTime => MathF.Max(0, throwCooldown - currentCooldown);

    public bool IsFoodCooldownOkay => currentCooldown >= throwCooldown;

    public void ThrowFoodItem(Vector3 target)
    {
        // The cooldown is tested first, so a throw refused for it does not reach the pool, which
        // may grow when asked for a piece.
        if (!IsFoodCooldownOkay || FoodPool.instance!.GetObjectFromPool(FoodPool.instance.GetRandomFoodType()) is not { } food)
            return;

        (food.Position, food.Active) = (originThrowObject.Position, true);
        Audio.Play("UI_In");
        Audio.Play("UI_FoodThrow");
        flights.Add(new Flight(food, target, AnyRotation(), AnyRotation()));
        (areaSelectPFX.Position, areaSelectPFX.Active) = (target, true);
        currentCooldown = 0;
    }

    protected override void OnStart()
    {
        FoodPool.instance!.Initialise();
        // The marker takes healRadius once, here; a later change reaches the healing and the burst
        // but not the circle.
        areaSelectPFX = Object.AddChildWith(areaSelectPFXTemplate(healRadius)).Object;
        areaSelectPFX.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!IsFoodCooldownOkay)
            currentCooldown += GameTime.Delta;

        for (var i = 0; i < flights.Count; i++)
        {
            var flight = flights[i];
            if (flight.Time >= animationTime)
            {
                // Removed before Land runs, because Land reads flights.Count to decide whether the
                // marker stays; stepping i back keeps the next flight from being skipped.
                flights.RemoveAt(i--);
                Land(flight);
                continue;
            }

            var progress = throwAnimCurve.Evaluate(flight.Time / animationTime);
            // Only the path over the ground is clamped; the height and the spin use progress as
            // the curve gives it.
            var below = Vector3.Lerp(originThrowObject.Position, flight.Target, Maths.Clamp01(progress));
            flight.Food.Position = below + Vector3.UnitY * throwYPosCurve.Evaluate(progress);
            // With a factor of 5, the amount given to Slerp reaches 5 at progress 1, not 1.
            flight.Food.Rotation =
                Quaternion.Normalize(Quaternion.Slerp(flight.StartRotation, flight.EndRotation, progress * rotationFactor));
            flight.Time += GameTime.Delta;
        }
    }

    static Quaternion AnyRotation() => Rotations.Euler(Rng.Cosmetic.Range(0, 360), Rng.Cosmetic.Range(0, 360), Rng.Cosmetic.Range(0, 360));

    void Land(Flight flight)
    {
        (flight.Food.Active, areaSelectPFX.Active) = (false, flights.Count > 0);
        FXMaster.EmitFX(FXTypes.FoodHealBurst, flight.Target)?.LocalScale = new Vector3(healRadius);
        Audio.Play("UI_FoodLand");
        foreach (var body in MasterManager.BattleManager.GetFriendlies(isPlayer: true))
        {
            // A body at exactly healRadius gets nothing.
            if (Vector3.Distance(body.Position, flight.Target) >= healRadius)
                continue;

            FXMaster.EmitFX(FXTypes.AnimalFoodHeal, body.Position, body.Object);
            body.HealPercentageOfFullHealth(healPercentage);
        }
    }

    sealed record Flight(SceneObject Food, Vector3 Target, Quaternion StartRotation, Quaternion EndRotation)
    {
        public float Time { get; set; }
    }
}
