/*
 * Runs an Animator through a small graph on the engine's clock and checks when triggers, events
 * and exits take effect. The constructor makes bound events and state exits write to one list,
 * seen, so a test can compare their order as well as their number. A separate theory checks Curve
 * by itself.
 */
namespace Vexmar.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Event times are shares of a state's length, not seconds: Done at 1 comes at the end of Bite,
    /// after 0.5 s.
    /// </summary>
    static readonly AnimationGraph graph = new(
        new AnimationState("Idle", new(1) { Loops = true }, new("Bite") { Trigger = "Bite" }, new("Walk") { If = "Walking" }),
        new AnimationState("Walk", new(0.1f) { Loops = true, Events = [new(0.5f, "Step")] }, new Transition("Idle") { Unless = "Walking" }),
        new AnimationState("Bite", new(0.5f) { Events = [new(0.5f, "Hit"), new(1, "Done")] }, new Transition("Idle") { AtEnd = true }),
        new AnimationState("Fall", new(1)))
    {
        FromAnyState = [new("Fall") { Trigger = "Fall" }],
    };

    readonly Animator animator = Scene.Add("body", new Animator(graph));
    readonly List<string> seen = [];

    public AnimatorTests()
    {
        foreach (var name in new[] { "Step", "Hit", "Done" })
            animator.Bind(name, () => seen.Add(name));
        animator.StateExited += state => seen.Add($"left {state}");
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_can_use_it_and_is_used_once()
    {
        // While Walking is set, Walk has no way to Idle, the one state with a transition for Bite,
        // so the trigger has to wait.
        animator.SetBool("Walking", true);
        animator.Play("Walk");
        animator.SetTrigger("Bite");
        Host.Run(1);
        Assert.DoesNotContain("Hit", seen);

        seen.Clear();
        animator.SetBool("Walking", false);
        Host.Run(2);
        // A second "left Idle" would mean that the trigger had been used twice, as two seconds
        // leave time for another bite.
        Assert.Equal(["left Walk", "left Idle", "Hit", "Done", "left Bite"], seen);
    }

    [Fact]
    public void An_interrupted_state_reports_its_exit_later_and_its_hit_never_lands()
    {
        animator.SetTrigger("Bite");
        Host.Run(0.1);
        seen.Clear();

        // Play reports no exit by itself. The exit of Bite comes with the next frames, and Hit,
        // due at 0.25 s, is lost because only 0.1 s had run.
        animator.Play("Fall");
        Assert.Empty(seen);
        Host.Run(1);
        Assert.Equal(["left Bite"], seen);
    }

    [Fact]
    public void A_long_frame_loses_no_event_of_a_loop()
    {
        animator.SetBool("Walking", true);
        Host.Skip(TimeSpan.FromSeconds(0.2));
        // The single frame of 0.2 s enters Walk and covers two rounds of 0.1 s, with a Step in
        // each. The exit from Idle is reported after them.
        Assert.Equal(["Step", "Step", "left Idle"], seen);
    }

    [Fact]
    public void A_body_that_its_own_event_switches_off_comes_back_fresh()
    {
        // This replaces the handler bound in the constructor, or Hit would turn up in seen.
        animator.Bind("Hit", () =>
        {
            animator.SetTrigger("Fall");
            animator.Object.Active = false;
        });
        // Just short of Hit at 0.5, so the event comes almost at once.
        animator.Play("Bite", progress: 0.49f);
        Host.Run(1);

        animator.Object.Active = true;
        Host.Run(1);
        // Neither the rest of Bite nor the Fall trigger set just before the switch-off survives
        // it.
        Assert.Equal("Idle", animator.CurrentState());
        Assert.Empty(seen);
    }

    /// <summary>
    /// The keys at 1 and 2 are both 5, so a curve that overshoots would rise above 5 at 1.5. Times
    /// -1 and 9 lie outside the keys and give the end values 2 and 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(1, 5)]
    [InlineData(1.5f, 5)]
    [InlineData(9, 0)]
    public void A_curve_passes_its_keys_without_overshooting_and_clamps_beyond_them(float time, float value) =>
        Assert.Equal(value, new Curve((0, 2), (1, 5), (2, 5), (3, 0)).Evaluate(time), 4);
}
