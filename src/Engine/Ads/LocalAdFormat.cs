/*
 * The numeric values index the provider's three-element per-format arrays, so a fourth format
 * needs those enlarged.
 */
namespace Rollway.Engine.Ads;

public enum LocalAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
