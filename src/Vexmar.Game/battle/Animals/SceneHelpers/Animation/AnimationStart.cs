namespace Vexmar.Game;

/// <summary>Starts an animator at a random point and pace, so that copies of one prop do not move in step.</summary>
public sealed class AnimationStart : Component
{
    public required Animator targetAnimator;
    public required string defaultAnimName;
    public float minNormStart, maxNormStart = 0.5f;
    public float minSpeed = 1, maxSpeed = 1;
    public string[] startBools = [];
    public (string name, float minValue, float maxValue)[] startFloats = [];

    protected override void OnEnable()
    {
        targetAnimator.Play(defaultAnimName, progress: Rng.Range(minNormStart, maxNormStart));
        targetAnimator.Speed = Rng.Range(minSpeed, maxSpeed);
        foreach (var name in startBools)
            targetAnimator.SetBool(name, true);
        foreach (var (name, minValue, maxValue) in startFloats)
            targetAnimator.SetFloat(name, Rng.Range(minValue, maxValue));
    }
}
