using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The copy of the save that the backend keeps. Progress flags it; the next loss of focus uploads it.</summary>
public static class DataBackupUtility
{
    public const string BackupFlagKey = "6FBC966E-9F11-4E10-A3B9-3475C96DC277";

    const string BackupKey = PlayFabPlayerEntityObjectNames.SaveDataBackup;

    public static bool RequiresBackup
    {
        get => App.Preferences.GetInt(BackupFlagKey) != 0;
        set => App.Preferences.SetInt(BackupFlagKey, value ? 1 : 0);
    }

    public static void FlagBackup()
    {
        Logger.DebugLog(nameof(DataBackupUtility), "Flagging backup of data required");
        RequiresBackup = true;
    }

    /// <summary>The flag stays up until an upload succeeds.</summary>
    public static void SaveBackup()
    {
        if (!PlayFabManager.IsConnected)
            return;

        var backup = DataCruncher.Compress(ExtendedPrefs.GetSerialisedPrefs());
        PlayFabManager.SetPlayerData(BackupKey, backup, DataPermission.Private).OnComplete(response =>
        {
            if (!response.WasSuccessful)
            {
                Log.Error("[DataBackupUtility] Unable to upload the players backup data");
                return;
            }

            Log.Info("[DataBackupUtility] Finished updating player data backup");
            RequiresBackup = false;
        });
    }

    /// <summary>The serialised store, or null when there is no backup to be had.</summary>
    public static AsyncResult<string?> GetBackup()
    {
        var backup = new AsyncResult<string?>();
        var playerId = GameServices.Current.Backend.PlayerId;
        if (string.IsNullOrWhiteSpace(playerId))
            return backup.Complete(null);

        PlayFabManager.GetPlayerData([BackupKey], playerId).OnComplete(response =>
        {
            if (!response.WasSuccessful)
            {
                Logger.DebugLogError(
                    nameof(DataBackupUtility),
                    $"PlayFabAPI was unable to retrieve the backup data stored for the current player. ERROR: {response.Error}");
            }

            backup.Complete(response.Objects.TryGetValue(BackupKey, out var record) ? DataCruncher.Decompress(record.Value) : null);
        });
        return backup;
    }
}
