using System.Runtime.InteropServices;

namespace Vexmar.Engine;

/// <summary>Moves all agents once a frame: each steps round those in its way, and any two that overlap ease apart.</summary>
static class Crowd
{
    /// <summary>The gap at which one agent begins to step round another.</summary>
    const float Courtesy = 0.25f;

    /// <summary>How sharply it does so, against a heading of length 1.</summary>
    const float SwerveStrength = 1.6f;

    /// <summary>The share of an overlap that is undone in a sixtieth of a second.</summary>
    const float Firmness = 0.4f;

    /// <summary>One that stands is this much harder to shift than one that walks.</summary>
    const float StandingWeight = 4;

    static readonly List<NavAgent> agents = [];
    static readonly List<Walker> walkers = [];
    static readonly List<int> nearby = [];
    static readonly SpatialGrid grid = new(cellSize: 1);

    public static void Join(NavAgent agent) => agents.Add(agent);

    public static void Leave(NavAgent agent) => agents.Remove(agent);

    public static void RunFrame()
    {
        var seconds = GameTime.Delta;
        if (seconds <= 0 || agents.Count == 0)
            return;

        walkers.Clear();
        grid.Clear();
        foreach (var agent in agents)
        {
            if (!agent.IsOnSurface)
                continue;

            walkers.Add(new Walker(agent, agent.Plan(seconds)));
            grid.Add(agent.Place);
        }

        var all = CollectionsMarshal.AsSpan(walkers);
        for (var i = 0; i < all.Length; i++)
            MeetSmallerNeighbours(all, i);

        var firmness = MathF.Min(Firmness * seconds * 60, 1);
        foreach (ref var walker in all)
        {
            var heading = walker.HasArrived ? Vector3.Zero : (walker.Heading + walker.Swerve).Direction();
            walker.Agent.Walk(heading, Maths.MoveTowards(Vector3.Zero, walker.Nudge * firmness, walker.Radius / 2), seconds);
        }
    }

    // The larger of two finds the pair, so that one boss does not widen everybody's search.
    static void MeetSmallerNeighbours(Span<Walker> all, int index)
    {
        ref var a = ref all[index];
        grid.FindNear(a.Place, 2 * a.Radius + Courtesy, nearby);
        foreach (var other in nearby)
        {
            ref var b = ref all[other];
            if (b.Radius > a.Radius || (b.Radius == a.Radius && other <= index))
                continue;

            var distance = Vector3.Distance(a.Place, b.Place);
            var gap = distance - a.Radius - b.Radius;
            if (gap > Courtesy)
                continue;

            // Two on the very same spot part in a direction that differs from pair to pair.
            var towardsB = distance > 1e-4f ? (b.Place - a.Place) / distance : new Vector3(MathF.Cos(other), 0, MathF.Sin(other));
            a.Meet(b, towardsB, gap);
            b.Meet(a, -towardsB, gap);
        }
    }

    struct Walker(NavAgent agent, Vector3 heading)
    {
        public readonly NavAgent Agent = agent;
        public readonly Vector3 Place = agent.Place;
        public readonly Vector3 Heading = heading;
        public readonly float Radius = agent.Radius * agent.Object.LocalScale.Z;
        public Vector3 Swerve, Nudge;

        /// <summary>It touches the agent that stands on its destination, and can come no closer.</summary>
        public bool HasArrived;

        readonly float Weight => Radius * Radius * Radius * (Heading == Vector3.Zero ? StandingWeight : 1) + 1e-6f;

        public void Meet(in Walker other, Vector3 towards, float gap)
        {
            if (gap < 0)
                Nudge += towards * gap * (other.Agent.UpdatesPosition ? other.Weight / (other.Weight + Weight) : 1);

            var ahead = Vector3.Dot(Heading, towards);
            if (ahead <= 0)
                return;

            if (Vector3.Distance(Agent.Destination!.Value.Flat(), other.Place) <= other.Radius)
            {
                HasArrived |= gap <= 0;
                return;
            }

            var right = new Vector3(towards.Z, 0, -towards.X);
            var closeness = 1 - Maths.Clamp01(gap / Courtesy);
            Swerve += (Vector3.Dot(Heading, right) >= 0 ? right : -right) * ahead * closeness * SwerveStrength;
        }
    }
}
