namespace Vexmar.Game;

/// <summary>
/// Brings a quieted category of sound back with a fade, for a button or a clip to call; no screen wires one up at present.
/// </summary>
public sealed class AudioUnpause : Component
{
    const float FadeSeconds = 0.3f;

    public void UnpauseCategory(string category) => Audio.UnpauseCategory(category, FadeSeconds);
}
