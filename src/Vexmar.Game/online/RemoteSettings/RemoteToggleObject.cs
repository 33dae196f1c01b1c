/*
 * Keeps the target's active state in step with a remote switch, from when the component is enabled
 * until it is disabled.
 */
namespace Vexmar.Game;

/// <summary>Shows or hides one object by a remote switch.</summary>
public sealed class RemoteToggleObject : Component
{
    public SceneObject? target;
    public string remoteBoolName = "";
    public bool invertRemoteSetting;

    protected override void OnEnable()
    {
        RemoteSettingsManager.OnSettingsUpdated += Apply;
        // Catches up with any update raised while the component was not listening.
        Apply();
    }

    protected override void OnDisable() => RemoteSettingsManager.OnSettingsUpdated -= Apply;

    /// <summary>
    /// Inversion flips the switch: a setting of true with invertRemoteSetting on hides the target.
    /// </summary>
    void Apply() => target.Alive()?.Active = RemoteSettingsManager.GetBool(remoteBoolName) ^ invertRemoteSetting;
}
