namespace Vexmar.Engine;

/// <summary>
/// Reports, after each fixed step, the colliders that its object touches. Rays and other triggers do not see it. A disabled
/// trigger forgets its contacts silently; a disabled collider leaves them.
/// </summary>
public abstract class Trigger : Component
{
    readonly LiveSlot<Trigger> slot;
    readonly List<(float Distance, Collider Collider)> found = [];
    List<Collider> contacts = [], earlierContacts = [];

    protected Trigger() => slot = new(this);

    public event Action<Collider>? Entered;

    /// <summary>Raised for each later step of a contact.</summary>
    public event Action<Collider>? Stayed;

    public event Action<Collider>? Exited;

    /// <summary>One bit for each layer it notices.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Takes the present place as the start of its way. Called once after enabling, when its user has placed it.</summary>
    internal virtual void Settle() { }

    /// <summary>The ball that holds everything it can have touched in this step.</summary>
    private protected abstract (Vector3 Centre, float Radius) BeginStep();

    /// <summary>How far along its way it met the collider; null when it did not.</summary>
    private protected abstract float? Meet(Collider collider);

    internal void Step()
    {
        FindContacts();
        (contacts, earlierContacts) = (earlierContacts, contacts);
        contacts.Clear();

        // A handler may switch off the trigger or a collider further along: a shot stops at the first body it meets.
        foreach (var (_, collider) in found)
        {
            if (!IsRunning || !collider.IsRunning)
                continue;

            contacts.Add(collider);
            (earlierContacts.Remove(collider) ? Stayed : Entered)?.Invoke(collider);
        }

        for (var i = 0; i < earlierContacts.Count; i++)
            Exited?.Invoke(earlierContacts[i]);
    }

    protected override void OnEnable()
    {
        Physics.Triggers.Set(slot, true);
        Physics.Unsettled.Add(this);
    }

    protected override void OnDisable()
    {
        Physics.Triggers.Set(slot, false);
        Physics.Unsettled.Remove(this);
        contacts.Clear();
        earlierContacts.Clear();
    }

    void FindContacts()
    {
        found.Clear();
        var (centre, radius) = BeginStep();
        foreach (ref readonly var other in Physics.StepBounds)
        {
            var reach = radius + other.Reach;
            if ((other.LayerBit & LayerMask) == 0 || Vector3.DistanceSquared(centre, other.Centre) > reach * reach)
                continue;
            if (Meet(other.Collider) is not { } distance)
                continue;

            var place = found.Count;
            while (place > 0 && found[place - 1].Distance > distance)
                place--;
            found.Insert(place, (distance, other.Collider));
        }
    }
}
