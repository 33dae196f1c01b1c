using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>One arena opponent: a real player or a bot.</summary>
public sealed class PvpPlayerData
{
    /// <summary>Reserved.</summary>
    public string? TitleId;

    public LocIDs DisplayName;
    public LocIDs DisplayAvatar;
    public PvpDisplayRarity DisplayRarity;

    /// <summary>Null for a bot that the backend does not know yet.</summary>
    public string? PlayFabId;

    /// <summary>The position on the leaderboard of wins, from 0; -1 when unknown.</summary>
    public int Rank = -1;

    public bool IsBot;
    public PvpArmyPacket? ArmyPacket;

    /// <summary>Places moved since the opponent last looked at the arena; negative is up.</summary>
    public int LeaderboardPositionDelta;

    /// <summary>Read from the backend rather than made up on this device.</summary>
    public bool IsLiveData;

    public ChallengeState State;

    /// <summary>The tickets that a win against this opponent gives.</summary>
    public int BattlePassReward;

    public PvpPlayerData(string playFabId) => (PlayFabId, IsLiveData) = (playFabId, true);

    public PvpPlayerData(LocIDs displayName, LocIDs displayAvatar, PvpArmyPacket armyPacket, PvpDisplayRarity displayRarity) =>
        (DisplayName, DisplayAvatar, ArmyPacket, DisplayRarity, IsBot) = (displayName, displayAvatar, armyPacket, displayRarity, true);

    [JsonConstructor]
    PvpPlayerData() { }

    [JsonIgnore]
    public bool IsSignedInPlayer => PlayFabId is not null && PlayFabId == PlayFabAPI.Authentication.PlayFabUserId;

    /// <summary>The tougher this opponent is for those units, the more a win pays.</summary>
    public void UpdateBattlePassReward(IEnumerable<UnitLoccationContainer> playerUnits) =>
        BattlePassReward = BattlePassManager.GetBattlePassTicketsForPowerRatio(
            MasterManager.ProceduralLevelGenerator.GetArmyPowerRatio(ArmyPacket?.formation, playerUnits));
}
