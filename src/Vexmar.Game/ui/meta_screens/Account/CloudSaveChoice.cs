using static Vexmar.Game.LocIDs;

namespace Vexmar.Game;

/// <summary>The choice between the account's backup and the game on this device. Until it is made, nothing is uploaded.</summary>
public sealed class CloudSaveChoice : Component
{
    /// <param name="backup">The serialised store.</param>
    /// <param name="onDeviceKept">Choosing the backup restarts the game instead.</param>
    public static void Offer(string backup, Action? onDeviceKept = null)
    {
        var question = new PopupInfo(PopupIDs.CloudSave, SignIn_RestoreHeading, SignIn_RestoreBody, () => Restore(backup), KeepDevice)
        {
            buttonTexts = [SignIn_UseCloudData, SignIn_UseCacheData],
        };
        PopupManager.ShowOrEnqueuePopup(question, allowDuplicate: true);

        void KeepDevice()
        {
            DataBackupUtility.UploadsAreHeld = false;
            DataBackupUtility.FlagBackup();
            onDeviceKept?.Invoke();
        }
    }

    protected override void OnStart()
    {
        PlayFabManager.OnPlayFabConnectionChanged += OnConnectionChanged;
        OnConnectionChanged(PlayFabManager.IsConnected);
    }

    protected override void OnDestroy() => PlayFabManager.OnPlayFabConnectionChanged -= OnConnectionChanged;

    static void Restore(string backup)
    {
        // The device may be behind the game in play, and a backup that turns out unreadable must not cost the difference.
        MasterManager.SaveManager.SaveToPrefs();
        var isReadable = ExtendedPrefs.DeserialisePrefs(backup);
        if (isReadable)
        {
            DataBackupUtility.UploadsAreHeld = false;
            MasterManager.SaveManager.Clear();
            PlayFabManager.Instance.Logout();
            ExtendedPrefs.DeleteAll(clearInternalState: false);
            ExtendedPrefs.Save();
            MasterManager.RestartGame();
            return;
        }

        ExtendedPrefs.Load();
        Logger.DebugLogError(nameof(CloudSaveChoice), "Unable to deserialise the received cloud backup data");
        PlayFabManager.Instance.Logout();
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.Default, SignIn_RestoreHeading, SignIn_GenericError, [""]));
        PlayFabAPI_Authentication.ClearLoginData();
    }

    void OnConnectionChanged(bool isConnected)
    {
        StopAllRoutines();
        if (isConnected && DataBackupUtility.UploadsAreHeld)
            StartRoutine(LookForBackup());
    }

    /// <summary>The read that failed, or could not be made, when the game started or the player signed in.</summary>
    static IEnumerator LookForBackup()
    {
        var backup = DataBackupUtility.GetBackup();
        yield return backup;
        if (backup.Result is null)
            yield break;

        yield return Wait.Until(() => !MasterManager.BattleManager.BattleInProgress && !PopupManager.IsBusy);
        if (DataBackupUtility.UploadsAreHeld)
            Offer(backup.Result);
    }
}
