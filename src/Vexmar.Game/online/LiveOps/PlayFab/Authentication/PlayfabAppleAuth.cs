using Vantor;

namespace Vexmar.Game;

/// <summary>The source of Apple sign-in credentials. No desktop offers any, so it is ready at once and every request fails.</summary>
public sealed class PlayfabAppleAuth : Manager.ManagerBase<PlayfabAppleAuth>
{
    public override void Initialise()
    {
        SetInstance();
        SetInitialised();
    }

    public override void Save() { }

    public AsyncResult<AppleCredentialResult> GetAppleCredentials(int loginOptions)
    {
        Logger.DebugLogWarning(
            this, "Attempting to sign in to Apple on incompatible platform. Make sure build is iOS and tagged with FOR_ASC");
        return AsyncResult<AppleCredentialResult>.AlreadyCompleted(new(Credential: null));
    }
}
