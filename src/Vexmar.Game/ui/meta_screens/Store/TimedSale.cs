namespace Vexmar.Game;

/// <summary>The sale that remote settings switch on and time.</summary>
public static class TimedSale
{
    public static bool IsRunning => RemoteSettingsManager.GetBool("SalePopupIsShown") && SecondsLeft > 0;

    public static float SecondsLeft =>
        (float)Math.Max((RemoteSettingsManager.GetDateTime("SalePopupDateTimeEnd") - App.UtcNow).TotalSeconds, 0);
}
