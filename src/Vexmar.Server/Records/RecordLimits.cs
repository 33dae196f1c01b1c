namespace Vexmar.Server;

/// <summary>
/// How much a player's records may hold, in bytes as they are stored. The operator chooses: see <see cref="BackendSettings"/>.
/// </summary>
sealed record RecordLimits(int LargestValue, int LargestBackup, int PerPlayer)
{
    public const string Backup = "saveDataBackup";

    public static RecordLimits Of(BackendSettings settings) =>
        new(settings.LargestValueKiB << 10, settings.LargestBackupKiB << 10, settings.DataPerPlayerKiB << 10);

    /// <summary>Only the save backup needs to be large, and it is for its owner alone.</summary>
    public int LargestOf(string key, bool isPublic) => key == Backup && !isPublic ? LargestBackup : LargestValue;
}
