using System.Diagnostics;

namespace Vexmar.Desktop;

/// <summary>Holds frames to the game's rate, whatever the monitor's.</summary>
sealed class FramePacer
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    double due, lastFrame;

    double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until a frame is due. Oversleeping is made up for by the next frame; a longer stall is not.</summary>
    public void Wait()
    {
        if (due - Now is var early and > 0)
            Thread.Sleep(TimeSpan.FromSeconds(early));
        due = Math.Max(due + App.FrameSeconds, Now);
    }

    /// <summary>The seconds since this was last asked.</summary>
    public double Lap()
    {
        var before = lastFrame;
        lastFrame = Now;
        return lastFrame - before;
    }
}
