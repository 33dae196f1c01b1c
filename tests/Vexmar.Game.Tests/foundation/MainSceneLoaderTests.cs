/*
 * Times the start of the game and checks that failing managers and stalled background work delay
 * it without stopping it. Each test launches on a headless host and compares GameTime.RealNow with
 * a range, so a wait that is skipped and one that is too long both fail. StalledHost and Faulty,
 * nested below, supply the failures.
 */
using Vantor;

namespace Vexmar.Game.Tests;

public sealed class MainSceneLoaderTests : GameTest
{
    [Fact]
    public void The_splash_stays_its_three_seconds_each_time_however_quick_the_start()
    {
        Boot();
        Assert.InRange(GameTime.RealNow, 3.3, 4.3);

        // RealNow runs on over a restart, so the second splash is measured as a difference from
        // this reading.
        var restartedAt = GameTime.RealNow;
        Restart();
        Assert.InRange(GameTime.RealNow - restartedAt, 3.3, 4.3);
    }

    [Fact]
    public void A_silent_backend_holds_up_the_main_scene_by_five_seconds_at_most()
    {
        Relaunch(new StalledHost());
        Launch();

        // The bounds are the 3.3 to 4.3 of an undisturbed start plus five seconds.
        Assert.True(Host.RunUntil(() => Scene.Name == MainScene.Name));
        Assert.InRange(GameTime.RealNow, 8.3, 9.3);
        ExpectError("Timed-out waiting for playFabInitOp");
    }

    [Fact]
    public void A_missing_a_throwing_and_a_silent_manager_are_logged_and_passed_over()
    {
        Launch();
        Host.Step();
        var loader = Scene.Find<MainSceneLoader>()!;
        // Inserted at the front so that the null entry has index 0, which the expected message
        // names.
        loader.managers.InsertRange(
            0, [null, Scene.Add("Thrower", new Faulty(throws: true)), Scene.Add("Sleeper", new Faulty(throws: false))]);
        AwaitMainScene();

        Assert.InRange(GameTime.RealNow, 5.3, 6.8);
        ExpectError("Manager at index: 0 is null");
        ExpectError("Error initialising Thrower");
        ExpectError("Timed-out waiting for Sleeper");
    }

    [Fact]
    public void A_manager_asked_for_too_early_is_started_on_the_spot()
    {
        Assert.Null(PlayfabAppleAuth.Instance);
        ExpectError("does not exist in the scene");

        Scene.Add("Sign-in", new PlayfabAppleAuth());
        Assert.True(PlayfabAppleAuth.Initialised);
        ExpectError("too early");
        Assert.NotNull(PlayfabAppleAuth.Instance);
    }

    sealed class StalledHost : HeadlessHost
    {
        /// <summary>
        /// Reports the work as done without running it, so whatever the work was to bring about
        /// never happens.
        /// </summary>
        public override Task RunInBackground(Action work) => Task.CompletedTask;
    }

    sealed class Faulty(bool throws) : Manager
    {
        public override void Initialise()
        {
            if (throws)
                throw new InvalidOperationException("No.");
        }

        public override void Save() { }
    }
}
