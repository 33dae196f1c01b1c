namespace Vexmar.Game;

/// <summary>Moves the <see cref="UI3DBackground"/>, for a button or a clip to call.</summary>
public sealed class UI3DBackgroundNotifier : Component
{
    public void SetLocation(UIBackgroundIDs location) => UI3DBackground.Instance?.SetLocation((int)location);
}
