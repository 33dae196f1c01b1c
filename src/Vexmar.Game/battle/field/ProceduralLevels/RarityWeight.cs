/*
 * Pairs a rarity with its weight in the random draw.
 */
namespace Vexmar.Game;

public readonly record struct RarityWeight(RarityType rarity, float weight);
