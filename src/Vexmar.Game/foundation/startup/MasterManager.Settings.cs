namespace Vexmar.Game;

// The player's switches for sound, music and haptics.
public sealed partial class MasterManager
{
    public static bool CanPlayAudio { get; private set; }

    public static bool CanPlayMusic { get; private set; }

    public static bool CanPlayHaptics { get; private set; }

    public static void ToggleSound() => Toggle(SavedInts.SoundEnabled);

    public static void ToggleMusic() => Toggle(SavedInts.MusicEnabled);

    public static void ToggleHaptics() => Toggle(SavedInts.HapticsEnabled);

    static bool IsOn(SavedInts setting) => SaveManager.GetInt(setting, 1) == 1;

    static void Toggle(SavedInts setting)
    {
        SaveManager.SetInt(setting, IsOn(setting) ? 0 : 1, saveImmediately: true);
        InitialiseSettings();
    }

    static void InitialiseSettings()
    {
        CanPlayAudio = IsOn(SavedInts.SoundEnabled);
        CanPlayHaptics = IsOn(SavedInts.HapticsEnabled);
        CanPlayMusic = IsOn(SavedInts.MusicEnabled);
        Haptics.ToggleHaptics(CanPlayHaptics);
    }
}
