namespace Vexmar.Game;

/// <summary>Plays a sound by name, for a button or a clip to call; no screen wires one up at present.</summary>
public sealed class BasicAudioPlay : Component
{
    public void PlayAudio(string sound) => Audio.Play(sound);

    /// <summary>Has no effect: an item fades in as its recipe and category say.</summary>
    public void FadeIn(float time)
    {
    }
}
