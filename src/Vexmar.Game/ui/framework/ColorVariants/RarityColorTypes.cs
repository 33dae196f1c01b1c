/*
 * Names the rarity that a DebugColorVariant notes for a layout.
 */
namespace Vexmar.Game;

public enum RarityColorTypes
{
    Common,
    Rare,
    Epic,
}
