/*
 * Shows the crest and a Play button that works only once MasterManager is initialised. StartGame
 * then leads to the main menu or to the campaign set-up, and stops the title music on either path.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The title. A new player goes from it straight to the field, any other to the main menu.</summary>
public sealed class UI_SplashScreen() : ScreenScript(new Panel(PanelID.Splash) { allowAndroidBackButton = false })
{
    const string Music = "MUSIC_Splash2";

    Button interactable = null!;

    public void StartGame()
    {
        // Both conditions must hold for the main menu: a player who has seen the merging lesson
        // but is still below PostFTUELevelId goes to the field.
        if (UI_BattlefieldSetUp.SeenMergingFTUE && MasterManager.LevelManager.CurrentCampaignLevelIndex >= Global.PostFTUELevelId)
        {
            MasterManager.InputManager.ChangeState(InputStates.MainMenu);
            PanelManager.SwitchToScreen(PanelID.Splash, PanelID.MainMenu);
            Audio.Play("MUSIC_MainMenu");
        }
        else
        {
            BattleRoads.ToCampaignSetUp(PanelID.Splash);
        }

        Audio.Stop(Music);
    }

    protected override IWidget Layout() =>
        Box(
            Box(LoadingScene.Crest()).Scaled(0.92f).At(Anchor.Top, 0, -400),
            Box(interactable = MainButton(LocIDs.Play, StartGame).Sounding(UIAudioTriggerTypes.Start)).Pulsing(0.04f, period: 1.4f).At(Anchor.Bottom, 0, 190)).Fill();

    protected override void OnPreEnable()
    {
        interactable.Interactable = MasterManager.Initialized;
        Audio.Play(Music);
    }

    protected override void OnUpdate()
    {
        // Catches the initialisation finishing while the title is already up, and writes only when
        // the value changes.
        if (interactable.Interactable != MasterManager.Initialized)
            interactable.Interactable = MasterManager.Initialized;
    }
}
