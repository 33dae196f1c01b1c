namespace Vexmar.Game;

/// <summary>The developers' panel is no part of the game: it removes itself, and its settings keep their normal values.</summary>
public sealed class UI_Debug : Component
{
    public const string PVP_TARGET_KEY = "DEBUG_PVP_TARGET";

    public enum OpenOptions
    {
        Button,
        HiddenButton,
        TouchHold,
    }

    public static UI_Debug? instance => null;

    public static float battleSpeed => 1;

    public static bool canUsePerks => true;

    public static OpenOptions OpenType => OpenOptions.Button;

    public static void DebugLog(string newLog) => Log.Info(newLog);

    public static int GetCurrentRank() => 1;

    public static AdManager.AdSource GetAdSource() => AdManager.AdSource.All;

    protected override void OnCreate() => Destroy();
}
