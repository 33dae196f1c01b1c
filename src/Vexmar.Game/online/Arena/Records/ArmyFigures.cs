namespace Vexmar.Game;

/// <summary>An army's damage per second and health as its tile shows them: two armies alike in these look like one to the player.</summary>
public readonly record struct ArmyFigures(int Dps, int Health)
{
    public static ArmyFigures Of(Level level) => new((int)MathF.Round(level.totalDPS), level.totalHealth);

    /// <summary>None for a rival whose army is unknown.</summary>
    public static ArmyFigures? Of(PvpPlayerData rival) =>
        rival.ArmyPacket is { } packet ? new((int)MathF.Round(packet.dps), (int)MathF.Round(packet.health)) : null;
}
