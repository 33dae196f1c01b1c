/*
 * Walks agents over a flat surface of 20 by 20 and checks their positions as the simulation runs.
 * Agent places a walker and Wall adds an obstacle and bakes the surface again, so walls are put up
 * before the agents are sent off. Conditions passed to RunUntil also assert, which catches a
 * violation on the way and not only at the end.
 */
namespace Vexmar.Engine.Tests;

public sealed class NavigationTests : EngineTest
{
    readonly NavSurface surface = Scene.Add("ground", new NavSurface { Size = new(20, 20) });

    [Fact]
    public void An_agent_finds_its_way_out_of_a_pocket_without_touching_its_walls()
    {
        // The walls close the pocket at z = 1 and along x = -3 and 3, leaving it open towards
        // negative z. The goal lies behind the closed end, so the agent must first walk away from
        // it.
        Wall(new(0, 0, 1), length: 6);
        Wall(new(-3, 0, -1), length: 4, yaw: 90);
        Wall(new(3, 0, -1), length: 4, yaw: 90);
        var (agent, goal) = (Agent(0, 0), new Vector3(0, 0, 4));

        Assert.True(Host.RunUntil(limit: 15, done: () =>
        {
            // The destination is set again at each check, so repeating the same order must not
            // hinder the agent.
            agent.SetDestination(goal);
            Assert.True(surface.IsWalkable(agent.Object.Position));
            return Vector3.Distance(agent.Object.Position, goal) < 0.01f;
        }));
    }

    [Fact]
    public void Warps_and_pushes_end_on_the_surface_and_a_disabled_agent_ignores_them()
    {
        Wall(new(0, 0, 2), length: 8);
        var agent = Agent(0, 0);

        agent.Push(new(0, 0, 5));
        // The wall's near face is at 2 - 0.4 = 1.6, and the push of 5 ends 0.3 short of it.
        Assert.Equal(1.3f, agent.Object.Position.Z, 2);
        agent.Warp(new(50, 3, -4));
        // The surface reaches 10 from its centre, so x is clamped from 50 to 10, height drops to 0
        // and z is kept.
        Assert.Equal(new(10, 0, -4), agent.Object.Position);

        agent.Enabled = false;
        agent.Warp(Vector3.Zero);
        agent.Push(-Vector3.UnitX);
        agent.SetDestination(Vector3.Zero);
        // Running on after enabling shows that the orders given while disabled were dropped, not
        // stored.
        agent.Enabled = true;
        Host.Run(1);
        Assert.Equal(new(10, 0, -4), agent.Object.Position);
    }

    [Fact]
    public void Two_ranks_walk_through_each_other_without_overlapping()
    {
        // Two rows of five face each other, and each goal is the walker's own start mirrored in z,
        // so the rows must cross.
        var walkers = (from x in Enumerable.Range(-2, 5)
                       from z in new[] { -4, 4 }
                       select (Agent: Agent(x, z), Goal: new Vector3(x, 0, -z))).ToList();
        walkers.ForEach(each => each.Agent.SetDestination(each.Goal));

        Assert.True(Host.RunUntil(limit: 8, done: () =>
        {
            AssertApart([.. walkers.Select(each => each.Agent)]);
            return walkers.All(each => Vector3.Distance(each.Agent.Object.Position, each.Goal) < 0.05f);
        }));
    }

    [Fact]
    public void A_column_fans_out_round_its_target_and_leaves_it_standing()
    {
        var target = Agent(0, 0);
        target.Radius = 0.8f;
        var column = Enumerable.Range(0, 6).Select(place => Agent(0, -2 - place)).ToList();
        column.ForEach(agent => agent.SetDestination(Vector3.Zero));

        Host.Run(8);
        AssertApart(column);
        // The target stands on the very point they were sent to, so they can only gather round it,
        // 1 to 1.2 from its centre.
        Assert.All(column, agent => Assert.InRange(Vector3.Distance(agent.Object.Position, target.Object.Position), 1, 1.2f));
        Assert.InRange(target.Object.Position.Length(), 0, 0.1f);
    }

    static NavAgent Agent(float x, float z) => Scene.Add(new SceneObject { LocalPosition = new(x, 0, z) }).Add(new NavAgent());

    /// <summary>
    /// Pairs are compared by reference and in both orders, so a list of one agent passes.
    /// </summary>
    static void AssertApart(List<NavAgent> agents) =>
        Assert.All(
            from a in agents from b in agents where a != b select Vector3.Distance(a.Object.Position, b.Object.Position),
            distance => Assert.True(distance > 0.45f, $"Two agents are {distance} apart."));

    /// <summary>
    /// At a yaw of 0 the length runs along x, and at 90 along z.
    /// </summary>
    void Wall(Vector3 centre, float length, float yaw = 0)
    {
        surface.Object.AddChild(new SceneObject { LocalPosition = centre, LocalRotation = Rotations.Yaw(yaw) })
            .Add(new NavObstacle { Radius = 0.4f, Length = length });
        // The surface is baked after each wall, so the wall counts as soon as this returns.
        surface.Bake();
    }
}
