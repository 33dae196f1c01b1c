/*
 * Bit flags on a reward, where 0 is the free track.
 */
namespace Vexmar.Game;

[Flags]
public enum RewardConditions : byte
{
    PremiumBattlePass = 1,
}
