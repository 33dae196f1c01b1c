/*
 * Pins down the order in which components are created, enabled, started, updated, disabled and
 * destroyed, and how scenes load, wait and give way to one another. Probes and local callbacks
 * write into one shared diary. Loose makes a probe on an object outside any scene, Load relaunches
 * with such objects and runs one frame, and Seen returns the chosen entries as one string and
 * empties the diary. A test therefore compares what happened since the previous Seen or Clear, and
 * the frame inside Load counts.
 */
namespace Vexmar.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> diary = [];

    [Fact]
    public void A_scene_creates_everything_before_it_starts_anything_and_inactive_objects_wait()
    {
        var (a, b, asleep) = (Loose("a"), Loose("b"), Loose("asleep"));
        asleep.Object.Active = false;
        Load(a, b, asleep);
        Assert.Equal("a create, b create, a enable, b enable, a start, b start", Seen("create", "enable", "start"));

        asleep.Object.Active = true;
        // No frame runs between the activation and this check, so create and enable happen inside
        // the setter, while start is still to come.
        Assert.Equal("asleep create, asleep enable", Seen());
    }

    [Fact]
    public void A_component_that_an_earlier_start_disables_starts_only_before_its_own_first_frame()
    {
        var hidden = Loose("hidden");
        // Order -1 starts the manager ahead of hidden, whose order is 0, although hidden comes
        // first in the scene.
        var manager = new SceneObject().Add(new Probe("manager", diary) { Order = -1 });
        manager.On["start"] = () => hidden.Enabled = false;
        Load(hidden, manager);
        Host.Step(3);
        Assert.Equal("manager start", Seen("start"));

        // With the manager disabled, the updates read below can only be hidden's.
        manager.Enabled = false;
        hidden.Enabled = true;
        // Enabling alone does not start the component; its start waits for the next frame, just
        // ahead of its first update.
        Assert.Equal("", Seen("start"));
        Host.Step();
        Assert.Equal("hidden start, hidden update", Seen("start", "update"));
    }

    [Fact]
    public void Disabling_stops_updates_but_not_routines()
    {
        var probe = Loose("a");
        Load(probe);
        probe.StartRoutine(Ticking());
        probe.Enabled = false;
        diary.Clear();

        Host.Step(2);
        // Read without a filter, so an update from the disabled probe would show up here.
        Assert.Equal("routine tick, routine tick", Seen());
    }

    [Fact]
    public void Deactivating_disables_the_children_inside_the_call_and_ends_routines_for_good()
    {
        var (parent, child) = (Loose("parent"), Loose("child"));
        parent.Object.AddChild(child.Object);
        Load(parent);
        child.StartRoutine(Ticking());
        diary.Clear();

        parent.Object.Active = false;
        Assert.Equal("parent disable, child disable", Seen());
        // The child's own flags stay true while its parent is inactive. That is why reactivating
        // the parent is enough to bring the child back.
        Assert.True(child.Enabled && child.Object.Active);
        Host.Step();
        Assert.Equal("", Seen());

        parent.Object.Active = true;
        Host.Step();
        // The filter admits create, start and tick, so their absence shows that neither probe is
        // set up a second time and that the routine did not resume.
        Assert.Equal("parent update, child update", Seen("create", "start", "update", "tick"));
    }

    [Fact]
    public void What_is_destroyed_reads_as_absent_and_is_not_called_later_in_the_frame()
    {
        var (killer, victim) = (Loose("killer"), Loose("victim"));
        // The killer comes first in the scene, so the victim is gone before its own update is due.
        // Its disable and destroy run inside this call, ahead of the killer's late update.
        killer.On["update"] = () => victim.Object.Destroy();
        Load(killer, victim);

        Assert.Equal("killer update, victim disable, victim destroy, killer late", Seen("update", "disable", "destroy", "late"));
        // The variable still holds the reference; Alive is what turns a destroyed component or
        // object into null.
        Assert.Null(victim.Alive());
        Assert.Null(victim.Object.Alive());
        Assert.Equal([killer], Scene.FindAll<Probe>(includeInactive: true));
    }

    [Fact]
    public void Reloading_disables_everything_before_destroying_and_drops_the_old_scenes_listeners()
    {
        Action? news = null;
        IEnumerable<SceneObject> Build()
        {
            var listener = Loose("a");
            // Held in a variable so that the same delegate is added and later removed.
            Action hear = () => diary.Add("a heard");
            news += hear;
            listener.WhenDestroyed(() => news -= hear);
            return [listener.Object, Loose("b").Object];
        }

        Relaunch(null, new SceneDefinition("Main", Build));
        Host.Step();
        Scene.KeepAcrossLoads(Scene.Add(Loose("kept").Object));

        Scene.Load("Main");
        Host.Step();
        news!();
        // Build ran twice, so a listener left over from the first scene would make "a heard"
        // appear twice. The kept object shows neither disable nor destroy.
        Assert.Equal("a disable, b disable, a destroy, b destroy, a heard", Seen("disable", "destroy", "heard"));
    }

    [Fact]
    public void A_held_back_scene_is_built_only_once_it_is_allowed()
    {
        Relaunch(null, new("First", () => []), new("Second", () => [Loose("a").Object]));
        Host.Step();
        var load = Scene.Load(1);
        load.AllowActivation = false;
        Host.Step(5);
        Assert.Equal(("First", false, ""), (Scene.Name, load.IsDone, Seen()));

        load.AllowActivation = true;
        Host.Step();
        Assert.Equal(("Second", true), (Scene.Name, load.IsDone));
    }

    [Fact]
    public void A_scene_built_ahead_a_step_at_a_time_comes_to_life_only_on_activation_and_keeps_each_top_object_once()
    {
        var (steps, grown) = (0, new SceneObject("grown"));
        Relaunch(null, new("First", () => [Loose("first").Object]), new("Second", Build));
        Host.Step();
        // Read only to empty the diary of what the first scene wrote on coming to life.
        Seen();
        var load = Scene.Load(1);
        load.AllowActivation = false;
        // A call runs the builder up to its next yield. The second still returns false, because
        // the builder has yielded twice but not yet run to its end. The tuple is evaluated from
        // left to right, so steps is read after both calls.
        Assert.Equal((false, false, 2), (load.BuildAhead(), load.BuildAhead(), steps));
        Host.Step(3);
        Assert.Equal(("First", ""), (Scene.Name, Seen("create", "enable", "start")));

        load.AllowActivation = true;
        Host.Step();
        // Activation finishes the builder where it stood; had it begun again, steps would be above
        // 2.
        Assert.Equal(("Second", 2), (Scene.Name, steps));
        Assert.Equal(
            "first disable, first destroy, a create, b create, a enable, b enable, a start, b start",
            Seen("create", "enable", "start", "disable", "destroy"));
        // The builder yields the same object twice, growing it in between, yet it becomes a single
        // root.
        Assert.Equal(["grown"], Scene.Roots.Select(root => root.Name));
        Assert.True(load.BuildAhead());

        IEnumerable<SceneObject> Build()
        {
            steps++;
            grown.AddChild(Loose("a").Object);
            yield return grown;
            steps++;
            grown.AddChild(Loose("b").Object);
            yield return grown;
        }
    }

    [Theory]
    [InlineData("another load")]
    [InlineData("a relaunch")]
    public void A_scene_built_ahead_and_given_up_destroys_what_it_built_so_that_nothing_of_it_listens(string givenUpFor)
    {
        Action? news = null;
        IEnumerable<SceneObject> Build()
        {
            var listener = Loose("early");
            Action hear = () => diary.Add("early heard");
            news += hear;
            // This runs even though the listener never receives its create callback, so clean-up
            // registered while building must not depend on creation.
            listener.WhenDestroyed(() => news -= hear);
            yield return listener.Object;
        }

        Relaunch(null, new("First", () => []), new("Second", Build));
        Host.Step();
        var load = Scene.Load(1);
        load.AllowActivation = false;
        load.BuildAhead();
        if (givenUpFor == "another load")
            Scene.Load(0);
        else
            Relaunch(null, new SceneDefinition("First", () => []));
        Host.Step();

        news?.Invoke();
        Assert.Equal(("First", ""), (Scene.Name, Seen("create", "heard")));
    }

    [Fact]
    public void Quitting_loses_focus_then_tells_then_disables_then_destroys()
    {
        Load(Loose("a"), Loose("b"));
        App.Quit();
        Host.Step();

        Assert.False(App.IsRunning);
        Assert.Equal(
            "a blur, b blur, a quit, b quit, a disable, b disable, a destroy, b destroy", Seen("blur", "quit", "disable", "destroy"));
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = Loose("a");
        // The event at 0.03 s falls in the second frame: Load runs the first, up to 1/60 = 0.017
        // s, and the step below reaches 2/60 = 0.033 s.
        var idle = new AnimationState("Idle", new(1) { Events = [new(0.03f, "Go")] });
        var animator = probe.Object.Add(new Animator(new AnimationGraph(idle)));
        animator.Bind("Go", () => diary.Add("clip event"));
        Load(probe);
        probe.StartRoutine(AtEndOfFrame());
        probe.StartRoutine(Ticking());
        App.Post(() => diary.Add("outside result"));
        diary.Clear();

        Host.Step();
        Assert.Equal("outside result, a fixed, a update, routine tick, clip event, a late, frame end", Seen());

        IEnumerator AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            diary.Add("frame end");
        }
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0, 0)]
    public void Fixed_steps_follow_game_time_while_updates_follow_frames(float scale, int steps)
    {
        // Added directly, since Load would run a frame of its own and upset the counts.
        Scene.Add(Loose("a").Object);
        GameTime.Scale = scale;
        Host.Step(60);

        // Sixty frames make one second, which holds 50 fixed steps at normal speed, 25 at half
        // speed and none when game time stands still.
        Assert.Equal(steps, diary.Count(entry => entry == "a fixed"));
        Assert.Equal(60, diary.Count(entry => entry == "a update"));
    }

    [Fact]
    public void An_exception_ends_one_callback_and_the_frame_goes_on()
    {
        var faulty = Loose("faulty");
        // The probe writes its entry before it runs this action, so "faulty update" is in the
        // diary despite the throw.
        faulty.On["update"] = () => throw new InvalidOperationException("broken");
        Load(faulty, Loose("sound"));

        Assert.Equal("faulty update, sound update, faulty late, sound late", Seen("update", "late"));
        ExpectError("broken");
    }

    /// <summary>
    /// Adding the probe triggers no callback yet; create waits until the object is active in a
    /// scene.
    /// </summary>
    Probe Loose(string name) => new SceneObject(name).Add(new Probe(name, diary));

    void Load(params Probe[] probes)
    {
        Relaunch(null, new SceneDefinition("Main", () => probes.Select(probe => probe.Object)));
        Host.Step();
    }

    /// <summary>The diary since it was last read, narrowed to some callbacks.</summary>
    string Seen(params string[] callbacks)
    {
        // The filter looks at the second word, so "tick" selects "routine tick" and "heard"
        // selects "a heard". Entries need at least two words.
        var seen = string.Join(", ", diary.Where(entry => callbacks.Length == 0 || callbacks.Contains(entry.Split(' ')[1])));
        // Entries that the filter left out are dropped too, so a later call cannot ask for them.
        diary.Clear();
        return seen;
    }

    IEnumerator Ticking()
    {
        // The loop yields before it writes, so starting the routine leaves no entry and the first
        // tick comes with a later frame. It has no end of its own.
        while (true)
        {
            yield return null;
            diary.Add("routine tick");
        }
    }
}
