namespace Vexmar.Game;

public sealed partial class PanelManager
{
    static readonly PanelHooks onPreEnableSubscriptions = new("Pre Enable"), onPostEnableSubscriptions = new("Enable");
    static readonly PanelHooks onPreDisableSubscriptions = new("Pre Disable"), onDisableSubscriptions = new("Disable");

    /// <summary>Just before the panel starts to open.</summary>
    public static void SubscribePreEnable(PanelID panel, Action? callback) => onPreEnableSubscriptions.Subscribe(panel, callback);

    public static void UnsubscribePreEnable(PanelID panel, Action? callback) => onPreEnableSubscriptions.Unsubscribe(panel, callback);

    /// <summary>When the panel has opened.</summary>
    public static void SubscribePostEnable(PanelID panel, Action? callback) => onPostEnableSubscriptions.Subscribe(panel, callback);

    public static void UnsubscribePostEnable(PanelID panel, Action? callback) => onPostEnableSubscriptions.Unsubscribe(panel, callback);

    /// <summary>Just before the panel starts to close, and once as it is hidden at start-up.</summary>
    public static void SubscribePreDisable(PanelID panel, Action? callback) => onPreDisableSubscriptions.Subscribe(panel, callback);

    public static void UnsubscribePreDisable(PanelID panel, Action? callback) => onPreDisableSubscriptions.Unsubscribe(panel, callback);

    /// <summary>When the panel has closed.</summary>
    public static void SubscribeOnDisable(PanelID panel, Action? callback) => onDisableSubscriptions.Subscribe(panel, callback);

    public static void UnsubscribeOnDisable(PanelID panel, Action? callback) => onDisableSubscriptions.Unsubscribe(panel, callback);
}
