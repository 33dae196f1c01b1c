namespace Vexmar.Game;

public sealed class AudioSnapshotTrigger : Component
{
    /// <summary>One of the snapshots in data/sounds/mix.yaml.</summary>
    public string audioSnapshot = "Default";

    public float transitionTime;

    public void TriggerAudioSnapShot() => Audio.TransitionToSnapshot(audioSnapshot, transitionTime);
}
