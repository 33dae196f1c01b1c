/*
 * Turns one bone's written curves into additions to its BonePose. The constructor splits a node's
 * entries into timing (cycles, lag) and channel curves, and AddTo evaluates those at the clip's
 * progress, adding the weighted results so that tracks and layers stack.
 */
namespace Vexmar.Engine;

/// <summary>What a clip does to one bone. A curve is written as one value, as evenly spaced values, or as [progress, value] keys.</summary>
sealed class BoneTrack
{
    readonly (Channel Channel, Curve Curve)[] curves;
    readonly int bone;
    readonly float cycles = 1, lag, side;

    public BoneTrack(ContentNode node, int bone, bool isLeft)
    {
        (this.bone, side) = (bone, isLeft ? -1 : 1);
        var read = new List<(Channel, Curve)>();
        foreach (var (key, value) in node.Entries)
        {
            if (key.Text == "cycles")
                cycles = value.As<float>();
            else if (key.Text == "lag")
                lag = isLeft ? value.As<float>() : 0;
            else
                read.Add((key.As<Channel>(), ReadCurve(value)));
        }

        curves = [.. read];
    }

    enum Channel { Pitch, Yaw, Roll, X, Y, Z, Scale, Height, Squash, Stretch }

    public void AddTo(Span<BonePose> pose, float progress, float weight)
    {
        // With 2 cycles, progress 0.75 gives 1.5, which wraps to 0.5. A time of exactly 1 is left
        // alone, so it reads the curve's end and not its start.
        var time = progress * cycles + lag;
        if (time > 1)
            time %= 1;

        ref var target = ref pose[bone];
        foreach (var (channel, curve) in curves)
        {
            // On a left bone yaw, roll and X change sign, which mirrors the motion across the X =
            // 0 plane. Scales are stored less one, so a value of 1 adds nothing.
            var value = curve.Evaluate(time);
            if (channel <= Channel.Roll)
                target.Turn[channel - Channel.Pitch] += value * weight * (channel == Channel.Pitch ? 1 : side);
            else if (channel <= Channel.Z)
                target.Offset[channel - Channel.X] += value * weight * (channel == Channel.X ? side : 1);
            else
                target.Growth += (Scale(channel, value) - Vector3.One) * weight;
        }
    }

    // Squash (up) and stretch (forward) keep the volume.
    static Vector3 Scale(Channel channel, float value) =>
        channel switch
        {
            Channel.Height => new Vector3(1, value, 1),
            Channel.Squash => new Vector3(1 / MathF.Sqrt(value)) { Y = value },
            Channel.Stretch => new Vector3(1 / MathF.Sqrt(value)) { Z = value },
            _ => new Vector3(value),
        };

    /// <summary>
    /// Plain values 0, 10, 0 land at progress 0, 0.5 and 1. The pattern demands two items or more,
    /// so the division never meets zero.
    /// </summary>
    static Curve ReadCurve(ContentNode node) =>
        !node.IsList ? Curve.Constant(node.As<float>())
        : node.Items is [{ IsList: false }, _, ..] values
            ? new Curve([.. values.Select((each, i) => (i / (values.Count - 1f), each.As<float>()))])
        : node.As<Curve>();
}
