namespace Vexmar.Game;

/// <summary>Plays a sound as the screen on its object opens, and one as it closes.</summary>
public sealed class PanelAudioListener : Component
{
    public string onEnableSound = "", onDisableSound = "";

    // Not in OnStart, which a hidden screen's script reaches only after its first opening has begun.
    protected override void OnCreate()
    {
        if (Object.Find<Panel>() is not { } panel)
            return;

        PanelManager.SubscribePreEnable(panel.panelID, () => Audio.Play(onEnableSound));
        PanelManager.SubscribePreDisable(panel.panelID, () => Audio.Play(PanelManager.Initialised ? onDisableSound : null));
    }
}
