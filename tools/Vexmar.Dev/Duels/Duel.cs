/*
 * Holds one fight's outcome for DuelTable to count.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

sealed record Duel(AnimalUnit Winner, AnimalUnit Loser);
