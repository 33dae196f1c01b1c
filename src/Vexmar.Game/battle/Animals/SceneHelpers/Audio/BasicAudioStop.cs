namespace Vexmar.Game;

/// <summary>Stops a sound by name, for a button or a clip to call; no screen wires one up at present.</summary>
public sealed class BasicAudioStop : Component
{
    public void StopAudio(string sound) => Audio.Stop(sound);
}
