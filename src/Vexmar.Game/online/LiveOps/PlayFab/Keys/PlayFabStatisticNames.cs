namespace Vexmar.Game;

/// <summary>A player's numbers on the backend. They are running totals, but for the two strengths, which keep their last value.</summary>
public static class PlayFabStatisticNames
{
    public const string Wins = "wins";
    public const string Losses = "losses";
    public const string ArmyWins = "armyWins_{0}";
    public const string ArmyLosses = "armyLosses_{0}";

    /// <summary>Coins that the defending army has earned and its owner has not collected.</summary>
    public const string PvpPendingRewards = "pvpPendingRewards";

    /// <summary>The strength that the player's search for opponents aims at.</summary>
    public const string ShiftRank = "shiftRank";

    /// <summary>A bot's strength.</summary>
    public const string Rank = "rank";

    public static string GetArmyWinsKey(ArmyType army) => string.Format(ArmyWins, army);

    public static string GetArmyLossesKey(ArmyType army) => string.Format(ArmyLosses, army);
}
