/*
 * Ties the pause to the menu's own life: OnPreEnable stops game time and OnPostDisable starts it
 * again. Resume and GiveUp therefore only leave the screen and do not touch the time themselves,
 * and a new way out needs no extra step as long as it disables the menu.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Stops game time for as long as it shows.</summary>
public sealed class UI_PauseMenu() : ScreenScript(new Panel(PanelID.Pause) { allowAndroidBackButton = false }, Entrance.Pop)
{
    const float MuffleSeconds = 0.15f;

    Widget giveUpButton = null!;

    public void Resume() => PanelManager.NavigateBack();

    public void GiveUp()
    {
        // The menu is left first, and the battle is given up after that.
        PanelManager.ReturnToScreen(PanelID.HUD);
        MasterManager.BattleManager.GiveUp();
    }

    protected override IWidget Behind() => Dimmer();

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.Paused), close: null,
            Icon(Icons.Hourglass, 220).Wiggling(),
            Button(Icons.Play, LocIDs.Resume, Tone.Go, Resume).Width(560),
            giveUpButton = Button(Icons.Flag, LocIDs.Pause_GiveUp, Tone.Danger, GiveUp).Width(560)).Width(820);

    protected override void OnPreEnable()
    {
        SetPaused(true);
        MasterManager.FlyoutManager.DisableAllFlyouts();
        // Giving up is offered from the level PostFTUELevelId itself onwards, and not before it.
        giveUpButton.Active = MasterManager.LevelManager.CurrentCampaignLevelIndex >= Global.PostFTUELevelId;
    }

    protected override void OnPostDisable() => SetPaused(false);

    protected override void OnUpdate()
    {
        if (BackPressed())
            Resume();
    }

    // Resuming sets the scale to 1, not to whatever it was before the pause.
    static void SetPaused(bool paused)
    {
        (MasterManager.Paused, GameTime.Scale) = (paused, paused ? 0 : 1);
        Audio.TransitionToSnapshot(paused ? "Paused" : "Default", MuffleSeconds);
    }
}
