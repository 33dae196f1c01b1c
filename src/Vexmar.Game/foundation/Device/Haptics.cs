namespace Vexmar.Game;

/// <summary>Feedback through the device's motor. A desktop has none, so there only the player's switch is kept.</summary>
public static class Haptics
{
    const int OldestApiLevel = 25;

    static bool initialized;
    static bool deviceHapticValid = true;

    static Haptics() => App.Starting += () => initialized = false;

    public static bool hapticsActive { get; set; } = true;

    /// <summary>Whether the host has anything to play a pattern on.</summary>
    public static bool DeviceHasMotor => GameServices.Current.Vibrate is not null;

    public static void Init()
    {
        hapticsActive = MasterManager.CanPlayHaptics;
        deviceHapticValid = IsDeviceValid();
        initialized = true;
    }

    /// <summary>Reads the level out of a system name such as "Android OS 11 / API-30 (build)".</summary>
    public static bool IsDeviceValid() =>
        App.Host.Device is { Platform: PlatformKind.Android, OperatingSystem: var system }
        && system.Split('-') is [_, var afterDash, ..]
        && int.TryParse(afterDash.Split(' ')[0], out var apiLevel)
        && apiLevel >= OldestApiLevel;

    public static void Play(HapticPattern pattern)
    {
        if (!hapticsActive)
            return;

        if (!initialized)
            Init();
        if (deviceHapticValid)
            GameServices.Current.Vibrate?.Invoke(pattern);
    }

    /// <summary>A plain buzz, whatever the switch says.</summary>
    public static void Vibrate() => GameServices.Current.Vibrate?.Invoke(null);

    public static void ToggleHaptics(bool toggle) => hapticsActive = toggle;

    /// <summary>Nothing is held between patterns, so there is nothing to release.</summary>
    public static void ReleaseHaptics() { }
}
