namespace Vexmar.Game;

/// <summary>The keys of the data that all players share.</summary>
public static class PlayFabTitleDataObjectNames
{
    public const string GeneralSettings = "generalSettings";
    public const string ActiveBattlePass = "activeBattlePass";
}
