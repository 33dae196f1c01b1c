namespace Vexmar.Engine;

/// <summary>Seconds as the frame sees them. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class GameTime
{
    public const float FixedStep = 0.02f;

    /// <summary>After a stall the game goes on from where it was rather than racing to catch up.</summary>
    const float LongestFrame = 0.25f;

    /// <summary>Summed frame times fall a hair short of the round figure they stand for.</summary>
    internal const double Rounding = 1e-5;

    static double now, fixedNow, realNow;
    static float frameDelta;

    /// <summary>1 is normal speed, 0 stops game time.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game seconds since the last frame; inside a fixed step, the step's length.</summary>
    public static float Delta => InFixedStep ? FixedStep : frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>Game seconds since the start; inside a fixed step, the step's moment.</summary>
    public static double Now => InFixedStep ? fixedNow : now;

    /// <summary>Real seconds since the start, stalls included.</summary>
    public static double RealNow => realNow;

    public static int Frame { get; private set; }

    public static bool InFixedStep { get; private set; }

    internal static void Reset()
    {
        now = fixedNow = realNow = frameDelta = RealDelta = Frame = 0;
        Scale = 1;
        InFixedStep = false;
    }

    internal static void BeginFrame(double realSeconds)
    {
        Frame++;
        realNow += realSeconds;
        RealDelta = MathF.Min((float)realSeconds, LongestFrame);
        frameDelta = RealDelta * Scale;
        now += frameDelta;
    }

    /// <summary>Enters the next fixed step that this frame owes; false when it owes none.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = Scale > 0 && fixedNow + FixedStep <= now + Rounding;
        if (InFixedStep)
            fixedNow += FixedStep;
        return InFixedStep;
    }
}
