namespace Vexmar.Game;

public sealed class BasicAudioPlay : Component
{
    public void PlayAudio(string sound) => Audio.Play(sound);

    /// <summary>Has no effect: an item fades in as its recipe and category say.</summary>
    public void FadeIn(float time)
    {
    }
}
