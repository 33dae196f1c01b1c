/*
 * Each value indexes ColorVariantManager's lists, so they must run from zero without gaps.
 */
namespace Vexmar.Game;

public enum ColorVariantCategories
{
    GemColorTypes,
    RarityColorTypes,
}
