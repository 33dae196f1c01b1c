/*
 * Keeps an int under one key by handing the int getters and setters of both preference stores to
 * the inherited Read and Write.
 */
namespace Vexmar.Game;

public sealed class PrefIntValueHandler(string key, int defaultValue = 0)
    : PrefsValueHandler.ValueHandler<int, PrefIntValueHandler>(key, defaultValue)
{
    public PrefIntValueHandler()
        : this("") { }

    protected override int HandlePrefGet() =>
        Read(DefaultValue, ExtendedPrefs.GetInt, ExtendedPrefs.SetInt, App.Preferences.GetInt);

    protected override void HandlePrefSet(int value) => Write(value, ExtendedPrefs.SetInt, App.Preferences.SetInt);
}
