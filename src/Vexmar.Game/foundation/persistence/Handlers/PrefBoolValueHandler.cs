/*
 * Keeps a bool under one key as an int, 1 for true and 0 for false, and reads back any non-zero
 * int as true.
 */
namespace Vexmar.Game;

public sealed class PrefBoolValueHandler(string key, bool defaultValue = false)
    : PrefsValueHandler.ValueHandler<bool, PrefBoolValueHandler>(key, defaultValue)
{
    public PrefBoolValueHandler()
        : this("") { }

    protected override bool HandlePrefGet() =>
        Read(DefaultValue ? 1 : 0, ExtendedPrefs.GetInt, ExtendedPrefs.SetInt, App.Preferences.GetInt) != 0;

    protected override void HandlePrefSet(bool value) => Write(value ? 1 : 0, ExtendedPrefs.SetInt, App.Preferences.SetInt);
}
