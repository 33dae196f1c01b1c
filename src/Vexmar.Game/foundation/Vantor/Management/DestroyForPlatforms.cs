namespace Vantor.Management;

/// <summary>Hides its object on the chosen platforms.</summary>
public sealed class DestroyForPlatforms : Component
{
    public PlatformFlags destroyOnPlatforms;

    protected override void OnEnable()
    {
        if (destroyOnPlatforms.HasFlag(App.Host.Device.Platform))
            Object.Active = false;
    }
}
