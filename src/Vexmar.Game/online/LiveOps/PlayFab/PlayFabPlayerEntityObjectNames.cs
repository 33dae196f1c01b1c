namespace Vexmar.Game;

/// <summary>The keys of a player's data on the backend.</summary>
public static class PlayFabPlayerEntityObjectNames
{
    public const string SaveDataBackup = "saveDataBackup";
}
