/*
 * Names the screen edge for a banner; QV_AdsManager requests Bottom.
 */
namespace Quorvel.Ads;

public enum BannerPosition
{
    Bottom,
    Top,
}
