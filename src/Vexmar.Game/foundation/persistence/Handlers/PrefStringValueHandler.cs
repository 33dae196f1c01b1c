/*
 * Keeps a string under one key, replacing a null value or default with empty text first, so that
 * neither store is handed a null.
 */
namespace Vexmar.Game;

public sealed class PrefStringValueHandler(string key, string? defaultValue = null)
    : PrefsValueHandler.ValueHandler<string?, PrefStringValueHandler>(key, defaultValue)
{
    public PrefStringValueHandler()
        : this("") { }

    protected override string? HandlePrefGet() =>
        Read(DefaultValue ?? "", ExtendedPrefs.GetString, ExtendedPrefs.SetString, App.Preferences.GetString);

    protected override void HandlePrefSet(string? value) => Write(value ?? "", ExtendedPrefs.SetString, App.Preferences.SetString);
}
