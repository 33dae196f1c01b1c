namespace Vexmar.Game;

public sealed class AudioUnpause : Component
{
    const float FadeSeconds = 0.3f;

    public void UnpauseCategory(string category) => Audio.UnpauseCategory(category, FadeSeconds);
}
