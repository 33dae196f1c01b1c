/*
 * Finishes the hub's start once the backend has answered, and passes later connection changes on
 * to the managers that depend on it. InitialiseManagers calls JoinBackend last, so the callbacks
 * meet managers that are already initialised. Both ways through it end in Finish, which raises
 * Initialized before completing the result, so whoever waits on the result finds the flag set.
 */
namespace Vexmar.Game;

// The backend coming and going.
public sealed partial class MasterManager
{
    public static bool IsPvpEnabled => ABTestingManager.PvpOn && PlayFabManager.GeneralSettings.pvpRemoteSettings.isPvpEnabled;

    public static bool IsPvpUnlocked => LevelManager.CurrentCampaignLevelIndex >= PvpManager.PvpUnlockLevel;

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed hub.
    /// </summary>
    protected override void OnDestroy() => PlayFabManager.OnPlayFabConnectionChanged -= OnPlayFabConnectionChangedCallback;

    /// <summary>A backend that fails does not hold up the game: the hub is initialised either way.</summary>
    AsyncResult<bool> JoinBackend()
    {
        // The debug menu may initialise the hub a second time.
        PlayFabManager.OnPlayFabConnectionChanged -= OnPlayFabConnectionChangedCallback;
        PlayFabManager.OnPlayFabConnectionChanged += OnPlayFabConnectionChangedCallback;

        var result = new AsyncResult<bool>();
        if (PlayFabManager.Instance.Initialised)
        {
            // The event may have been raised before this hub subscribed, so the present state is
            // handed over directly.
            OnPlayFabConnectionChangedCallback(PlayFabManager.IsConnected);
            Finish();
            return result;
        }

        PlayFabManager.Instance.Init(localisedNameLibrary).OnComplete(loggedIn =>
        {
            // A login can outlast the scene. A late answer must not raise the static Initialized
            // for a hub that is gone, and the result then stays uncompleted.
            if (IsDestroyed)
                return;

            if (!loggedIn)
                Log.Error("Not running initialisation for managers that require PlayFab to operate as the initialisation failed", this);
            Finish();
        });
        return result;

        void Finish()
        {
            Initialized = true;
            // True even after a failed login: it says that the start is over, not that the player
            // is connected.
            result.Complete(true);
        }
    }

    void OnPlayFabConnectionChangedCallback(bool isConnected)
    {
        if (isConnected)
        {
            battlePassManager.ForPlayFabConnected();
            pvpManager.ForPlayFabConnected();
            return;
        }

        battlePassManager.ForPlayFabDisconnected();
        pvpManager.ForPlayFabDisconnected();
        uiManager.ForPlayFabDisconnected();
    }
}
