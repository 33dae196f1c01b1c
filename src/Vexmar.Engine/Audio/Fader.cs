/*
 * SlideTo sets a rate from the distance left, and each Advance moves Level by it until Target is
 * reached.
 */
namespace Vexmar.Engine;

/// <summary>A level that slides evenly to where it was last sent.</summary>
struct Fader(float level)
{
    float speed;

    public float Level { get; private set; } = level;

    public float Target { get; private set; } = level;

    public void SlideTo(float target, float seconds)
    {
        Target = target;
        if (seconds > 0)
            speed = MathF.Abs(target - Level) / seconds;
        else
            Level = target;
    }

    /// <summary>
    /// A step that would reach or pass the target lands on it exactly.
    /// </summary>
    public void Advance(float seconds) =>
        Level = MathF.Abs(Target - Level) <= speed * seconds ? Target : Level + MathF.CopySign(speed * seconds, Target - Level);
}
