namespace Vexmar.Engine;

/// <summary>A stretch of animation: how long it lasts, what happens when, and optionally how it looks.</summary>
public class AnimationClip(float length)
{
    /// <summary>Seconds.</summary>
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public bool Loops { get; init; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    /// <summary>Shows the clip at a progress from 0 to 1. A rig needs none: it reads its animator when it is drawn.</summary>
    public Action<float>? Pose { get; init; }
}
