namespace Vexmar.Protocol;

public enum DataPermission
{
    Private,
    Public,
}

/// <summary>An empty id means the caller. Another player's private records are left out, like those that do not exist.</summary>
public sealed record GetPlayerData(string[] Keys, string PlayerId = "") : IRequest<PlayerData>;

public sealed record UpdatePlayerData(Dictionary<string, string> Values, DataPermission Permission) : IRequest<Done>;

public sealed record PlayerData(Dictionary<string, DataRecord> Records);

public sealed record DataRecord(string Value);
