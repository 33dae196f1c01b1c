namespace Vexmar.Game;

/// <summary>Moves the mix to one of its snapshots, for a button or a clip to call; no screen wires one up at present.</summary>
public sealed class AudioSnapshotTrigger : Component
{
    /// <summary>One of the snapshots in data/sounds/mix.yaml.</summary>
    public string audioSnapshot = "Default";

    public float transitionTime;

    public void TriggerAudioSnapShot() => Audio.TransitionToSnapshot(audioSnapshot, transitionTime);
}
