/*
 * Pairs an animal type with its weight in the random draw.
 */
namespace Vexmar.Game;

public readonly record struct TypeWeight(AnimalTypes type, float weight);
