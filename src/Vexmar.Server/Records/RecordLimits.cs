namespace Vexmar.Server;

/// <summary>
/// How much a player's records may hold, in bytes as they are stored. The operator chooses: see <see cref="BackendSettings"/>.
/// </summary>
sealed record RecordLimits(int LargestValue, int LargestBackup, int PerPlayer)
{
    public const string Backup = "saveDataBackup";

    public static RecordLimits Of(BackendSettings settings) =>
        new(settings.LargestValueKiB << 10, settings.LargestBackupKiB << 10, settings.DataPerPlayerKiB << 10);

    /// <summary>What the records that a network's requests write may grow by, when that is bounded.</summary>
    public Throttle? Added { get; init; }

    /// <summary>Refuses a write that grows the records by more than the asking network has left of its bytes.</summary>
    public Task CountAdded(DbConnection db, long bytes) =>
        bytes > 0 && CountsAdded ? Added!.Count(db, Networks.Asking, bytes) : Task.CompletedTask;

    /// <summary>Whether a write is counted in the bytes of the asking network: only what a network's own requests write is.</summary>
    public bool CountsAdded => Added is not null && Networks.Asking is [_, ..];

    /// <summary>Only the save backup needs to be large, and it is for its owner alone.</summary>
    public int LargestOf(string key, bool isPublic) => key == Backup && !isPublic ? LargestBackup : LargestValue;
}
