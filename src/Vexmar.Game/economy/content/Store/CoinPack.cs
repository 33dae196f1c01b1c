/*
 * Describes one store offer that gives coins for gems.
 */
namespace Vexmar.Game;

public sealed record CoinPack(string itemID, int numberOfGemsPaid, int numberOfCoinsRecieved);
