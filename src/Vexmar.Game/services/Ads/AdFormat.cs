/*
 * Tells which kind of ad a request or report concerns.
 */
namespace Vexmar.Game;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
