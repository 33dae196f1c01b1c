/*
 * Keeps a float under one key by handing the float getters and setters of both preference stores
 * to the inherited Read and Write.
 */
namespace Vexmar.Game;

public sealed class PrefFloatValueHandler(string key, float defaultValue = 0)
    : PrefsValueHandler.ValueHandler<float, PrefFloatValueHandler>(key, defaultValue)
{
    public PrefFloatValueHandler()
        : this("") { }

    protected override float HandlePrefGet() =>
        Read(DefaultValue, ExtendedPrefs.GetFloat, ExtendedPrefs.SetFloat, App.Preferences.GetFloat);

    protected override void HandlePrefSet(float value) => Write(value, ExtendedPrefs.SetFloat, App.Preferences.SetFloat);
}
