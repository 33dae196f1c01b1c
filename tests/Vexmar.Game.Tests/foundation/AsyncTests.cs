/*
 * Pins down the order and timing of the asynchronous helpers: results, callback queues, timed
 * routines, registered routines and events. Handlers append to the shared list seen, so one
 * comparison shows both which ran and in what order. Where timing matters, Note adds the frame
 * number, and the host is stepped by hand to make those numbers exact.
 */
using Vantor;

namespace Vexmar.Game.Tests;

public sealed class AsyncTests : EngineTest
{
    readonly List<string> seen = [];

    [Fact]
    public void Handlers_run_in_order_before_a_result_counts_as_completed()
    {
        var result = new AsyncResult<int>();
        result.OnComplete(value => seen.Add($"once {value} {result.IsCompleted}"));
        result.Completed += value => seen.Add($"always {value}");
        var task = result.Task;

        // Complete(1) runs the OnComplete handler, then Completed. A handler added afterwards runs
        // at once with the stored value, and Complete(2) reaches only the Completed subscriber, as
        // OnComplete handlers fire once.
        result.Complete(1).OnComplete(value => seen.Add($"late {value}")).Complete(2);

        Assert.Equal(["once 1 False", "always 1", "late 1", "always 2"], seen);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Neither_an_error_nor_a_cancel_lets_the_completion_handlers_run()
    {
        var failed = new AsyncResult<int>().OnComplete(_ => seen.Add("completed")).OnError(error => seen.Add(error.Message));
        failed.Error(new Exception("failed"));
        var cancelled = new AsyncResult<int>().OnComplete(_ => seen.Add("completed"));
        cancelled.Cancel();
        // An error ends the wait, but a cancel does not: a routine yielding on a cancelled result
        // keeps waiting.
        Assert.Equal((false, true), (failed.keepWaiting, cancelled.keepWaiting));

        cancelled.Complete(1);
        // An error handler added after the failure is called immediately, while completing a
        // cancelled result calls nothing.
        failed.OnError(_ => seen.Add("late"));
        Assert.Equal(["failed", "late"], seen);
    }

    [Fact]
    public void A_queue_runs_its_operations_in_turn_and_folds_their_values()
    {
        var queue = new AsyncCallbackQueue<int>();
        var slow = new AsyncResult<int>();
        queue.Enqueue(() => slow);
        // This operation reads slow.Result, so it must not be started before the first has
        // completed. The values 4 and 5 then fold to 4 * 10 + 5 = 45.
        queue.Enqueue(() => AsyncResult<int>.AlreadyCompleted(slow.Result + 1));
        var folded = queue.OnComplete((a, b) => a * 10 + b);
        Host.Step(3);
        slow.Complete(4);
        Host.Step(2);

        Assert.Equal(45, folded.Result);
    }

    [Fact]
    public void A_transition_ends_on_exactly_one_and_a_loop_of_no_length_still_lets_frames_pass()
    {
        var laps = 0;
        Host.Skip(TimeSpan.FromSeconds(0.25));
        RoutineExtensions.GlobalHost.TransitionCallback(0.9f, progress => seen.Add($"{progress:0.00}"), () => seen.Add("done"));
        RoutineExtensions.GlobalHost.TransitionLoopCallback(0, _ => laps++);
        for (var i = 0; i < 4; i++)
            Host.Skip(TimeSpan.FromSeconds(0.25));

        // Steps of 0.25 over 0.9 give 0.28, 0.56 and 0.83. The fourth would be 1.11 and is held at
        // 1 before the end callback runs.
        Assert.Equal(["0.28", "0.56", "0.83", "1.00", "done"], seen);
        // A loop of zero length gives way to the next frame after a lap. Without that it would
        // spin forever inside one frame.
        Assert.Equal(5, laps);
    }

    [Fact]
    public void Timed_callbacks_come_in_their_own_frame_and_only_real_time_ones_while_paused()
    {
        var host = RoutineExtensions.GlobalHost;
        // Stops game time while frames and real time go on, so "game" never arrives. At sixty
        // frames a second, 0.06 seconds are over in frame 4 and 0.1 in frame 6.
        GameTime.Scale = 0;
        host.WaitToExecute(0, Note("no wait"));
        host.ConditionCallback(() => true, Note("true"));
        host.WaitAll(Note("all"), null, AsyncResult<int>.AlreadyCompleted(1));
        host.ExecuteAfterFrames(2, Note("frames"));
        host.ExecuteOnConditionOrAfterTime(() => false, 0.06f, Note("gave up"), useRealtime: true);
        host.WaitToExecute(0.1f, Note("real"), useRealtime: true);
        host.DelayedCallback(0.1f, Note("game"));
        Host.Run(1);

        Assert.Equal(["no wait 0", "true 0", "all 1", "frames 2", "gave up 4", "real 6"], seen);
    }

    [Fact]
    public void An_owner_has_one_routine_and_is_registered_only_while_it_runs()
    {
        // The condition already holds, so this routine ends at once and leaves the owner free for
        // the next registration.
        RoutineRunner.StartRegisteredRoutine(this, RoutineExtensions.ConditionCallbackRoutine(() => true, null), true);
        RoutineRunner.StartRegisteredRoutine(this, RoutineExtensions.NextFrameRoutine(Note("first")), true);
        Assert.Throws<OperationCanceledException>(
            () => RoutineRunner.StartRegisteredRoutine(this, RoutineExtensions.NextFrameRoutine(null), true));
        // With true a start throws while the owner's routine runs. With false it replaces that
        // routine, so "first" is never noted.
        RoutineRunner.StartRegisteredRoutine(this, RoutineExtensions.NextFrameRoutine(Note("second")), false);
        Host.Step();

        Assert.Equal(["second 1"], seen);
        Assert.False(RoutineRunner.HasRegisteredRoutine(this));
    }

    [Fact]
    public void Handlers_for_every_event_go_first_and_a_hidden_listener_hears_nothing()
    {
        var listener = new BattleEventListener { onBattleEndedWon = Note("won"), onBattleEndedLost = Note("lost") };
        // Registered before the listener but still called after it, because the listener hears
        // every event and such handlers go first.
        EventObserver.AddCallback(ApplicationEvent.BattleEnded, (_, _, _) => seen.Add("specific"));
        Scene.Add("Listener", listener);

        EventObserver.Raise(this, ApplicationEvent.BattleEnded, new BattleEndedEventArgs(true, BattleType.Campaign, 0));
        listener.Enabled = false;
        EventObserver.Raise(this, ApplicationEvent.BattleEnded, new BattleEndedEventArgs(false, BattleType.Campaign, 0));

        Assert.Equal(["won 0", "specific", "specific"], seen);
    }

    Action Note(string what) => () => seen.Add($"{what} {GameTime.Frame}");
}
