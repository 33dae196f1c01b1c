using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>One battle that the <see cref="Autoplayer"/> fought, and how far it had come by then.</summary>
sealed record BattleNote(Level Level, UnitLoccationContainer[] Army, int CardsBought, int Breaks)
{
    public bool Won { get; init; }

    public bool Stalled { get; init; }

    public double Seconds { get; init; }

    /// <summary>The winner's share of its health.</summary>
    public float HealthLeft { get; init; }

    public bool IsCampaign => Level.challengeLevel == ChallengeLevel.None;

    public float ArmyStrength => Strength.Of(Army, MasterManager.AnimalsContainer);

    public float EnemyStrength => Strength.Of(Level, MasterManager.AnimalsContainer);

    public override string ToString() =>
        $"{(IsCampaign ? "level" : Level.challengeLevel)} {Level.levelIndex}: {(Won ? "won" : "LOST")} in {Seconds:0} s, "
        + $"{HealthLeft:0%} left, {ArmyStrength:0} against {EnemyStrength:0}, {CardsBought} cards";
}
