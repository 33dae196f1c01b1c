/*
 * Ranks animals by rarity, with values that also index the catalogue's id table and so must run
 * from 0 without gaps.
 */
namespace Vexmar.Game;

public enum RarityType
{
    Normal,
    Epic,
    Legendary,
}
