namespace Vexmar.Game;

public sealed class AudioPause : Component
{
    const float FadeSeconds = 0.1f;

    public void PauseCategory(string category) => Audio.PauseCategory(category, FadeSeconds);
}
