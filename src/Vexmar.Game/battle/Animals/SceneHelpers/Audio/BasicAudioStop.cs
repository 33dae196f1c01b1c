namespace Vexmar.Game;

public sealed class BasicAudioStop : Component
{
    public void StopAudio(string sound) => Audio.Stop(sound);
}
