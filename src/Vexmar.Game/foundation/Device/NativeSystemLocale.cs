namespace Vexmar.Game;

public static class NativeSystemLocale
{
    /// <summary>The country of the device's locale, such as "GB"; empty when it names none.</summary>
    public static string GetLocale() => App.Host.Device.Locale.Split('-', '_').Skip(1).FirstOrDefault(part => part.Length is 2 or 3) ?? "";
}
