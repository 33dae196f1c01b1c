namespace Vexmar.Engine;

/// <summary>What a routine yields to be resumed later. Waits hold no progress, so one may be kept and yielded many times.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Until the current frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Moment();

    /// <summary>Until just after the next fixed step.</summary>
    public static Wait FixedStep { get; } = new Moment();

    /// <summary>Game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, inRealTime: false);

    public static Wait RealSeconds(float seconds) => new Timed(seconds, inRealTime: true);

    public static WaitCondition Until(Func<bool> done) => new Predicate(done);

    internal sealed class Timed(float seconds, bool inRealTime) : Wait
    {
        public double Clock => inRealTime ? GameTime.RealNow : GameTime.Now;

        public float Length => seconds;
    }

    sealed class Moment : Wait;

    sealed class Predicate(Func<bool> done) : WaitCondition
    {
        public override bool keepWaiting => !done();
    }
}
