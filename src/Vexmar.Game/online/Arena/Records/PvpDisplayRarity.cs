namespace Vexmar.Game;

/// <summary>The frame around a player's avatar.</summary>
public enum PvpDisplayRarity
{
    Basic,
    Premium,
    Ultra,
}
