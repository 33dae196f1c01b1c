/*
 * Covers small scene components: texture scrollers and a monitor that turns animation states into
 * callbacks. Each test adds its component to the scene, steps the host where time matters, and
 * reads the material, the reported errors or the recorded events.
 */
namespace Vexmar.Game.Tests;

public sealed class SceneHelperTests : EngineTest
{
    [Fact]
    public void A_scrolling_surface_wraps_round_and_leaves_a_shared_material_alone()
    {
        var shared = new Material { Flow = new(0, 7) };
        var water = new SceneObject().Add(new MeshRenderer(new Mesh([], [])) { Material = shared });
        water.Object.Add(new ScrollingUVs { speed = new(0.5f, 0) });
        Scene.Add(water.Object);

        Host.Run(3);
        // 0.5 a second for 3 seconds makes 1.5, which wraps to 0.5. Y has no speed and keeps its
        // 7, and the shared material keeps its flow because the renderer has its own by now.
        Assert.Equal(0.5f, water.Material.Flow!.Value.X, 3);
        Assert.Equal((7, new Vector2(0, 7)), (water.Material.Flow.Value.Y, shared.Flow));
    }

    [Fact]
    public void A_scroller_with_nothing_to_scroll_says_so_and_stops()
    {
        Assert.False(Scene.Add("Water", new ScrollingUVGroup()).Enabled);
        Assert.False(Scene.Add("Backdrop", new UIScrollingUV()).Enabled);
        ExpectError("No renderer was found on 'Water'");
        ExpectError("UIScrollingUV on 'Backdrop' has no Target Image set!");
    }

    [Fact]
    public void A_monitor_reports_the_state_left_and_the_state_entered_once()
    {
        List<string> seen = [];
        var graph = new AnimationGraph(new AnimationState("Shut", new(1)), new AnimationState("Open", new(1)));
        var animator = Scene.Add("Chest", new Animator(graph));
        animator.Object.Add(new AnimationMonitor
        {
            events =
            [
                (AnimationMonitor.AnimationEvent.AnimationStarted, "Shut", () => seen.Add("shut began")),
                (AnimationMonitor.AnimationEvent.AnimationEnded, "Shut", () => seen.Add("shut ended")),
                (AnimationMonitor.AnimationEvent.AnimationStarted, "Open", () => seen.Add("open began")),
            ],
        });

        animator.Play("Open");
        // Several frames pass in the new state, yet it is reported once. The opening state is not
        // reported as started.
        Host.Step(3);
        Assert.Equal(["shut ended", "open began"], seen);
    }
}
