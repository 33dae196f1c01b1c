namespace Vexmar.Game;

/// <summary>
/// Quiets a category of sound with a short fade, for a button or a clip to call; no screen wires one up at present.
/// </summary>
public sealed class AudioPause : Component
{
    const float FadeSeconds = 0.1f;

    public void PauseCategory(string category) => Audio.PauseCategory(category, FadeSeconds);
}
