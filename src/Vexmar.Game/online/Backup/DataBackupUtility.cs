using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The copy of the save that the backend keeps. Progress flags it; the next loss of focus uploads it.</summary>
public static class DataBackupUtility
{
    public const string BackupFlagKey = "6FBC966E-9F11-4E10-A3B9-3475C96DC277";
    public const string BackupHoldKey = $"{BackupFlagKey}-hold";

    const string BackupKey = PlayFabPlayerEntityObjectNames.SaveDataBackup;

    static readonly TimeSpan patienceAtQuit = TimeSpan.FromSeconds(2);

    static int timesFlagged;

    public static bool RequiresBackup
    {
        get => App.Preferences.GetInt(BackupFlagKey) != 0;
        set
        {
            timesFlagged += value ? 1 : 0;
            App.Preferences.SetInt(BackupFlagKey, value ? 1 : 0);
        }
    }

    /// <summary>The account may have a backup that the player has not been offered yet, and which an upload would destroy.</summary>
    public static bool UploadsAreHeld
    {
        get => App.Preferences.GetInt(BackupHoldKey) != 0;
        set => App.Preferences.SetInt(BackupHoldKey, value ? 1 : 0);
    }

    static bool CanUpload => PlayFabManager.IsConnected && !UploadsAreHeld;

    public static void FlagBackup()
    {
        Log.Info("Flagging backup of data required");
        RequiresBackup = true;
    }

    /// <summary>The flag stays up until an upload succeeds that had all the progress in it.</summary>
    public static void SaveBackup()
    {
        if (!CanUpload)
            return;

        var included = timesFlagged;
        PlayFabManager.SetPlayerData(BackupKey, PackedStore(), DataPermission.Private).OnComplete(response =>
        {
            if (!response.WasSuccessful)
            {
                Log.Error("[DataBackupUtility] Unable to upload the players backup data");
                return;
            }

            Log.Info("[DataBackupUtility] Finished updating player data backup");
            if (included == timesFlagged)
                RequiresBackup = false;
        });
    }

    /// <summary>Gives a pending backup, and whatever else is still on its way, a moment to arrive.</summary>
    public static void FinishBeforeQuit()
    {
        var upload = RequiresBackup && CanUpload
            ? new UpdatePlayerData(new() { [BackupKey] = PackedStore() }, DataPermission.Private)
            : null;
        if (BackendClient.Current.Finish(patienceAtQuit, upload))
            RequiresBackup = false;
    }

    /// <summary>
    /// The serialised store, or null when there is none to be had. Only the answer that there is no usable backup leaves uploads
    /// free: otherwise they are held, until the player has chosen a save.
    /// </summary>
    public static AsyncResult<string?> GetBackup()
    {
        var backup = new AsyncResult<string?>();
        UploadsAreHeld = true;
        if (!PlayFabAPI.Authentication.UserLoggedIn)
            return backup.Complete(null);

        PlayFabManager.GetPlayerData([BackupKey], PlayFabAPI.Authentication.PlayFabUserId).OnComplete(response =>
        {
            if (!response.WasSuccessful)
                Log.Error($"PlayFabAPI was unable to retrieve the backup data stored for the current player. ERROR: {response.Error}");

            var store = response.Objects.TryGetValue(BackupKey, out var record) ? DataCruncher.Decompress(record.Value) : null;
            var isUsable = !string.IsNullOrWhiteSpace(store);
            UploadsAreHeld = isUsable || !response.WasSuccessful;
            backup.Complete(isUsable ? store : null);
        });
        return backup;
    }

    static string PackedStore() => DataCruncher.Compress(ExtendedPrefs.GetSerialisedPrefs());
}
