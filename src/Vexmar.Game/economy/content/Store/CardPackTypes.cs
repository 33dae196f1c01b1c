/*
 * Tells card packs apart; StoreInfo.GetCardPack looks one up by it.
 */
namespace Vexmar.Game;

public enum CardPackTypes
{
    Basic,
    Super,
}
