using System.Text.RegularExpressions;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The game ignores a remote key that it does not know, so a misspelt one would go unnoticed.</summary>
sealed class RemoteTables : IContentCheck
{
    public IEnumerable<string> Problems() =>
        Unknown(IRemoteTableSource.Config, Enum.GetNames<RemoteParameter>())
            .Concat(Unknown(IRemoteTableSource.Settings, RemoteSettingsManager.Keys));

    static IEnumerable<string> Unknown(string table, IEnumerable<string> known) =>
        BackendTables.Shipped(table).Keys.Except(known)
            .Where(key => !IsForABTests(key))
            .Select(key => $"{table} has the key {key}, which the game does not read");

    static bool IsForABTests(string key) => key == ABTestingManager.RemoteSettings_LevelDifficultyIDKey || Regex.IsMatch(key, "^[A-Z]_");
}
