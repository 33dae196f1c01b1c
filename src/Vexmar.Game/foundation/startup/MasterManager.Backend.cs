namespace Vexmar.Game;

// The backend coming and going.
public sealed partial class MasterManager
{
    /// <summary>A backend that fails does not hold up the game: the hub is initialised either way.</summary>
    AsyncResult<bool> JoinBackend()
    {
        var result = new AsyncResult<bool>();
        if (PlayFabManager.Instance.Initialised)
        {
            Finish();
            return result;
        }

        PlayFabManager.Instance.Init(localisedNameLibrary).OnComplete(loggedIn =>
        {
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
            result.Complete(true);
        }
    }
}
