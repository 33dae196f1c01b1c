using System.Text.RegularExpressions;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The game ignores a remote key that it does not know, so a misspelt one would go unnoticed.</summary>
sealed class RemoteTables : IContentCheck
{
    public IEnumerable<string> Problems() =>
        Unknown(IRemoteTableSource.Config, Enum.GetNames<RemoteParameter>())
            .Concat(Unknown(IRemoteTableSource.Settings, [.. RemoteSettingsManager.Keys, ABTestingManager.RemoteSettings_LevelDifficultyIDKey]));

    static IEnumerable<string> Unknown(string table, string[] known) =>
        new BundledRemoteTables().Fetch(table).Result.Values!.Keys.Except(known)
            .Where(key => !IsGroupOverride(key))
            .Select(key => $"{table} has the key {key}, which the game does not read");

    static bool IsGroupOverride(string key) => Regex.IsMatch(key, "^[A-Z]_");
}
