namespace Vexmar.Game;

/// <summary>The sound of the home screen's battle button, which growls when a boss is next.</summary>
public sealed class AudioBossSwitcher : Component
{
    public void PlayAudioMainMenuBattle(string sound)
    {
        if (MasterManager.LevelManager.GetCurrentCampaignLevel().hasBoss)
            Audio.Play(sound);
        Audio.Play("UI_In");
    }
}
