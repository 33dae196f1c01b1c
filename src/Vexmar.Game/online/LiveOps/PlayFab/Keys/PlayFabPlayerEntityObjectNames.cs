/*
 * Holds the names of a player's records; the two that end in {0} are templates, filled per army by
 * the methods below.
 */
namespace Vexmar.Game;

/// <summary>The keys of a player's data on the backend.</summary>
public static class PlayFabPlayerEntityObjectNames
{
    public const string DisplayName = "displayName";
    public const string DisplayUnit = "displayUnit";
    public const string DisplayRarity = "displayRarity";
    public const string SaveDataBackup = "saveDataBackup";
    public const string BotTag = "isBot";
    public const string LeaderboardMarker = "leaderboardMarker";
    public const string ArmyBackup = "armyBackup_{0}";
    public const string OpponentHistory = "opponentHistory_{0}";

    /// <summary>
    /// The member's name replaces {0}, so renaming an ArmyType member changes the key and loses
    /// sight of what was stored under the old one.
    /// </summary>
    public static string GetArmyBackupKey(ArmyType army) => string.Format(ArmyBackup, army);

    public static string GetOpponentHistoryKey(ArmyType army) => string.Format(OpponentHistory, army);
}
