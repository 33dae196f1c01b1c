/*
 * Keeps the three switches in the save and mirrors them in static properties that are cheap to
 * read. Toggle writes the save first, then InitialiseSettings reads all three back and applies
 * them to the audio categories and haptics. The save manager must be initialised before either
 * runs.
 */
namespace Vexmar.Game;

// The player's switches for sound, music and haptics.
public sealed partial class MasterManager
{
    /// <summary>
    /// The sound switch governs these; MUSIC has its own.
    /// </summary>
    static readonly string[] effectCategories = ["SFX", "Ambience", "Perks", "UI", "Upgrades", "UIToL"];

    public static bool CanPlayAudio { get; private set; }

    public static bool CanPlayMusic { get; private set; }

    public static bool CanPlayHaptics { get; private set; }

    public static void ToggleSound() => Toggle(SavedInts.SoundEnabled);

    public static void ToggleMusic() => Toggle(SavedInts.MusicEnabled);

    public static void ToggleHaptics() => Toggle(SavedInts.HapticsEnabled);

    /// <summary>
    /// A switch that was never saved counts as on, so its first toggle writes 0. Any stored value
    /// but 1 is off.
    /// </summary>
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
        SetAudible("MUSIC", CanPlayMusic);
        foreach (var category in effectCategories)
            SetAudible(category, CanPlayAudio);
        Haptics.ToggleHaptics(CanPlayHaptics);
    }

    // From the authored volume, not the current one: after a restart with the sound off, the current one is 0.
    static void SetAudible(string category, bool on) => Audio.SetCategoryVolume(category, on ? Audio.AuthoredVolume(category) : 0);
}
