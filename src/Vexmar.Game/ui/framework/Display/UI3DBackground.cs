/*
 * Switches the scenery on and off, telling listeners, and hands the camera's animator a location
 * number. The first living instance is the one that others reach through Instance.
 */
namespace Vexmar.Game;

/// <summary>Scenery behind the menus, with a camera that moves between its locations.</summary>
public sealed class UI3DBackground(SceneObject backgroundContainer, Animator cameraAnimator) : Component
{
    public bool disableOnCreate;

    int location;

    public event Action? onBGEnabled, onBGDisabled;

    public static UI3DBackground? Instance { get => field.Alive(); private set; }

    public void ToggleVisibility(bool enabled)
    {
        // The container changes before listeners hear of it, and a repeated call notifies them
        // again.
        backgroundContainer.Active = enabled;
        (enabled ? onBGEnabled : onBGDisabled)?.Invoke();
    }

    /// <summary>
    /// The id reaches the animator as a float: UIBackgroundIDs.Characters is 1 and becomes 1.0.
    /// </summary>
    public void SetLocation(int id) => cameraAnimator.SetFloat("Location", location = id);

    public int GetCurrentLocation() => location;

    protected override void OnCreate()
    {
        Instance ??= this;
        if (disableOnCreate)
            ToggleVisibility(false);
    }
}
