namespace Vexmar.Game;

public static class DeviceAspect
{
    const float LargestPhoneInches = 6.5f;

    public enum DeviceAspectType
    {
        Phone,
        Tablet,
    }

    public static float DeviceDiagonalSizeInInches() => App.ScreenSize.Length() / App.Host.Device.Dpi;

    /// <summary>A large screen is still a phone's when it is twice as long as it is wide.</summary>
    public static DeviceAspectType GetDeviceType()
    {
        var (width, height) = (App.ScreenSize.X, App.ScreenSize.Y);
        var isSquat = MathF.Max(width, height) < 2 * MathF.Min(width, height);
        return isSquat && DeviceDiagonalSizeInInches() > LargestPhoneInches ? DeviceAspectType.Tablet : DeviceAspectType.Phone;
    }
}
