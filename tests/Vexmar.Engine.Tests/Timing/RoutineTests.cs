/*
 * Checks when routines resume and what ends them, by noting the frame number at chosen points.
 * Steps turns a list into a routine: it runs the actions and yields the other entries. Named
 * supplies the waits for the table in Waits.
 */
namespace Vexmar.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// The initialiser runs before the base constructor, so Scene has to be usable by then. xUnit
    /// creates the class anew for each test case, which gives each its own owner.
    /// </summary>
    readonly Probe owner = Scene.Add("owner", new Probe("owner", []));

    /// <summary>
    /// The last value is the frame in which the routine goes on, or null if it does not. One second
    /// at half speed takes 120 frames, and a condition already met costs none.
    /// </summary>
    public static TheoryData<string, float, int?> Waits => new()
    {
        { "frame", 1, 1 },
        { "second", 1, 60 },
        { "second", 0.5f, 120 },
        { "second", 0, null },
        { "real second", 0, 60 },
        { "met condition", 1, 0 },
        { "nested frames", 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_resumes_when_its_wait_is_over(string wait, float timeScale, int? frames)
    {
        GameTime.Scale = timeScale;
        int? resumedAt = null;
        // The cast matters: without it the assignment would make the lambda a function with a
        // result, which Steps would yield instead of run.
        owner.StartRoutine(Steps(Named(wait), (Action)(() => resumedAt = GameTime.Frame)));

        Host.Run(3);
        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void Started_in_an_update_it_runs_at_once_and_resumes_in_the_next_frame_not_this_one()
    {
        List<int> frames = [];
        Action note = () => frames.Add(GameTime.Frame);
        owner.On["start"] = () => owner.StartRoutine(Steps(note, null, note));

        Host.Step(3);
        // The first note is written while the start callback of frame 1 is still running, the
        // second one frame later.
        Assert.Equal([1, 2], frames);
    }

    [Fact]
    public void It_ends_on_an_exception_and_when_it_deactivates_its_own_object()
    {
        var wentOn = false;
        Action goOn = () => wentOn = true;
        var faulty = owner.StartRoutine(Steps(null, (Action)(() => throw new InvalidOperationException("broken")), goOn));
        // The extra null before goOn is needed, because an iterator runs on to its next yield even
        // after its object has been deactivated.
        var leaving = owner.StartRoutine(Steps(null, (Action)(() => owner.Object.Active = false), null, goOn));

        Host.Step(3);
        Assert.False(wentOn || faulty.IsRunning || leaving.IsRunning);
        ExpectError("broken");
    }

    /// <summary>
    /// The brackets in Steps([null]) pass an array holding one null; a bare null would be taken as
    /// the array itself. The outer null and the nested one cost a frame each, hence 2.
    /// </summary>
    static object? Named(string wait) =>
        wait switch
        {
            "second" => Wait.Seconds(1),
            "real second" => Wait.RealSeconds(1),
            "met condition" => Wait.Until(() => true),
            "nested frames" => Steps(null, Steps([null])),
            _ => null,
        };

    /// <summary>Runs each action and yields everything else.</summary>
    static IEnumerator Steps(params object?[] steps)
    {
        foreach (var step in steps)
        {
            if (step is Action action)
                action();
            else
                yield return step;
        }
    }
}
